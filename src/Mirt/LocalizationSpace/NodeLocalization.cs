namespace Mirt.LocalizationSpace;

/// <summary>One entry of a language file.</summary>
public sealed record NodeLocalization(string Key, string Value);
