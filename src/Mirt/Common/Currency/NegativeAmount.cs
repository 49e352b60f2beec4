namespace Mirt.Common.Currency;

/// <summary>The caller error of earning a negative amount.</summary>
internal static class NegativeAmount
{
    public const string Message = "The value cannot be less than zero";

    public static ArgumentOutOfRangeException Error() => new(paramName: null, Message);
}
