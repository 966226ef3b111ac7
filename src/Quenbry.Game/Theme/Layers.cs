namespace Quenbry.Theme;

/// <summary>Canvas orders, from back to front.</summary>
public static class Layers
{
    public const int Backdrop = -100;

    /// <summary>Blocks that slide or jump over the others.</summary>
    public const int MovingBlocks = 10;

    public const int Hud = 100;

    /// <summary>Dragged shapes, flights and effects.</summary>
    public const int Top = 200;

    public const int TutorialDimmer = 300;
    public const int LevelBlocker = 305;
    public const int Spotlight = 310;

    /// <summary>The top canvas of a level, where shapes are dragged and boosters fly while the tutorial dimmer is up.</summary>
    public const int LevelTop = 315;

    public const int Tutorial = 320;

    /// <summary>The shape in the player's hand, which nothing that a tutorial shows may hide.</summary>
    public const int InHand = 330;

    /// <summary>Marks drawn on the shape in hand, such as a tutorial's sign that it would not land.</summary>
    public const int OverHand = 335;

    public const int Dimmer = 400;
    public const int Popup = 410;
    public const int AbovePopups = 500;
    public const int Blocker = 600;
    public const int Loading = 700;

    /// <summary>What stands outside the game's flow: the store's sheet and notices of failure.</summary>
    public const int System = 800;

    public const int Tools = 900;
}
