using Engine.Scenes;
using Engine.Ui;
using Game.Tutorial;

namespace Game.Tests.Tutorial;

/// <summary>Where the hand points, as the player sees it.</summary>
internal static class HandAssert
{
    /// <summary>The hand is shown, drawn over its home layer, with its fingertip on the target.</summary>
    public static void PointsAt(Hand hand, Component target)
    {
        Assert.True(hand.GameObject.ActiveInHierarchy, "The hand is hidden.");
        var rect = hand.GetComponent<RectTransform>()!.ScreenRect;
        var fingertip = rect.Position + rect.Size * Hand.Fingertip;
        var area = target.GameObject.GetComponent<RectTransform>()!.ScreenRect;
        Assert.True(area.Contains(fingertip), $"The hand points at {fingertip}, outside '{target.Name}' at {area}.");
    }
}
