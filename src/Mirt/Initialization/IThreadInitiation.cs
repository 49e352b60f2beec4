namespace Mirt.Initialization;

/// <summary>A scene component brought up in the initialiser's second pass, spread over frames.</summary>
public interface IThreadInitiation
{
    void Init();
}
