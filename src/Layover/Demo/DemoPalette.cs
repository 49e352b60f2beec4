/*
 * Gives the demo scene its colours, each parsed from a hex string once when the class is
 * initialised and then shared by whatever is drawn with it.
 */
using Engine.Rendering;

namespace Layover.Demo;

/// <summary>The flat colours of the demo terminal.</summary>
public static class DemoPalette
{
    public static readonly Color Apron = Color.FromHex("#2F3B45");
    public static readonly Color CheckInFloor = Color.FromHex("#EDE6D6");
    public static readonly Color GatesFloor = Color.FromHex("#DDE6E1");
    public static readonly Color Wall = Color.FromHex("#4A5562");
    public static readonly Color DoorMat = Color.FromHex("#7FB7BE");
    public static readonly Color Desk = Color.FromHex("#C08552");
    public static readonly Color DeskEdge = Color.FromHex("#8C5A33");
    public static readonly Color Rope = Color.FromHex("#B3A794");
    public static readonly Color Seat = Color.FromHex("#6C8EAD");
    public static readonly Color SeatEdge = Color.FromHex("#4D6A85");
    public static readonly Color Label = Color.FromHex("#8A8F98");
    public static readonly Color Marker = Color.FromHex("#FFB347");
    public static readonly Color MarkerEdge = Color.FromHex("#FFFFFF");
    public static readonly Color FigureEdge = Color.FromHex("#2B2B2B");

    /// <summary>
    /// Each passenger's shoulders take a random entry, with the array's length as the bound of the
    /// draw, so entries can be added or removed as long as one remains.
    /// </summary>
    public static readonly Color[] Clothes =
    [
        Color.FromHex("#E06C75"), Color.FromHex("#61AFEF"), Color.FromHex("#98C379"), Color.FromHex("#E5C07B"),
        Color.FromHex("#C678DD"), Color.FromHex("#56B6C2"), Color.FromHex("#D19A66"), Color.FromHex("#F4A261"),
    ];

    /// <summary>
    /// Drawn for the head independently of the clothes, so eight clothes and four hair colours give
    /// 32 combinations.
    /// </summary>
    public static readonly Color[] Hair =
    [
        Color.FromHex("#4B3832"), Color.FromHex("#2E2A25"), Color.FromHex("#8D5524"), Color.FromHex("#C9A66B"),
    ];
}
