namespace MirtLibrary.GoogleSheets;

/// <summary>What the first cell of a sheet row marks.</summary>
public enum TypeTitle
{
    /// <summary>An ordinary row.</summary>
    NULL = 0,
    Class = 1,
    ClassIn = 2,
    List = 3,
    End = 4,
    /// <summary>A marker row already converted.</summary>
    NullValue = 5,
}
