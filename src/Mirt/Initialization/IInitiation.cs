namespace Mirt.Initialization;

/// <summary>A scene component brought up in the initialiser's first pass, all within one frame.</summary>
public interface IInitiation
{
    void Init();
}
