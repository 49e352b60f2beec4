namespace Mirt.Initialization;

/// <summary>A scene component the initialiser tears down.</summary>
public interface IDestroyable
{
    void Destroy();
}
