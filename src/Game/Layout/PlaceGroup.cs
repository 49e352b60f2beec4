namespace Game.Layout;

/// <summary>The group of a waiting room's places.</summary>
public enum PlaceGroup
{
    /// <summary>Where visitors wait to be called to their flight.</summary>
    Main,

    /// <summary>Where visitors pass a while before they take a main seat.</summary>
    Additional,
}
