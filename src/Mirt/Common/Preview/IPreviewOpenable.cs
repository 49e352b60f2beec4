namespace Mirt.Common.Preview;

/// <summary>A locked item that can show itself as the next one to open.</summary>
public interface IPreviewOpenable
{
    IOpenable Openable { get; }

    void Preview();
}
