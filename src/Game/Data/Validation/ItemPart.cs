namespace Game.Data.Validation;

/// <summary>Which part of a room an upgradable item belongs to; each part has its own bonus rule.</summary>
internal enum ItemPart
{
    Improvement,
    ServicePlace,
    Content,
}
