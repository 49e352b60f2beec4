namespace Game.Ads;

/// <summary>The pictures of the game's own sample advertisement.</summary>
public static class AdArt
{
    public const string Aircraft = "Icons/Aircraft/WideBody";
    public const string Helicopter = "Icons/Aircraft/SightseeingHelicopter";
}
