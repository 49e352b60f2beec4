namespace Sheets;

/// <summary>The input is readable but is not a sheet of the expected format.</summary>
internal sealed class SheetReadException(string message, Exception? inner = null) : Exception(message, inner);
