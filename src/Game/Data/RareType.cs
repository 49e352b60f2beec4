/*
 * Lists the rarity grades; FileChecks.Named refuses Null in configuration files.
 */
namespace Game.Data;

public enum RareType
{
    Null = 0,
    Common = 1,
    Uncommon = 2,
    Rare = 3,
    Epic = 4,
    Legendary = 5,
}
