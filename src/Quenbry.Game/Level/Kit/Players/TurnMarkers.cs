/*
 * Shows the turns of several players as dots in a single row. Init creates each player's dots and
 * stores them under the player's index, and later calls only change the state of those dots. A
 * marker passes its two flags to an animator, which turns them into tweens of opacity and scale.
 */
namespace Vantrel.UI;

/// <summary>A dot for one turn: large while it is played, faint once it is used.</summary>
public sealed class BaseTurnMarker : BaseGameComponent
{
    const string IsOn = "IsOn", IsHighlighted = "IsHighlighted";

    readonly Box background = Panels.Pill(Palette.Blue);

    /// <summary>
    /// The flags drive separate properties, opacity and scale, so both tweens can run at the same
    /// time without disturbing each other.
    /// </summary>
    public BaseTurnMarker() =>
        this.Sized(44).Containing(background.Stretch()).With(Animator = new Animator()
            .OnBool(IsOn, isOn => background.TweenOpacity(isOn ? 1 : 0.3f, 0.2f))
            .OnBool(IsHighlighted, isHighlighted => background.TweenScale(isHighlighted ? 1.35f : 1, 0.2f)));

    public Animator Animator { get; }

    public void SetAnimationState(bool isOn, bool isHighlighted)
    {
        Animator.SetBool(IsOn, isOn);
        Animator.SetBool(IsHighlighted, isHighlighted);
    }

    public void SetCurrentTurn() => SetAnimationState(true, true);

    public void SetTurnPending() => SetAnimationState(true, false);

    public void SetTurnUsed() => SetAnimationState(false, false);

    public void SetTurnMarkerStyle(Tone tone) => (background.Color, background.BottomColor, background.OutlineColor) = (tone.Light, tone.Base, tone.Dark);
}

/// <summary>Every player's turns in one row.</summary>
public sealed class BaseTurnMarkerContainer : BaseGameComponent
{
    public sealed record TurnInfo(int PlayerIndex, int NumberOfTurns, Tone BackgroundGradient);

    readonly Dictionary<int, BaseTurnMarker[]> markers = [];

    public BaseTurnMarkerContainer() => this.With(new Row { Spacing = Space.Small });

    public bool IsInitialized { get; private set; }

    public void Init(IEnumerable<TurnInfo> players)
    {
        Node.DestroyChildren();
        foreach (var player in players)
        {
            markers.Add(player.PlayerIndex, [.. Enumerable.Range(0, player.NumberOfTurns).Select(_ => Node.Add(new BaseTurnMarker()))]);
            Array.ForEach(markers[player.PlayerIndex], marker => marker.SetTurnMarkerStyle(player.BackgroundGradient));
            // With 0 remaining the dots start out faint; ResetTurns or a later count lights them.
            SetNumberOfRemainingTurns(player.PlayerIndex, 0, isActive: false);
        }

        IsInitialized = true;
    }

    /// <summary>
    /// The player must have been passed to Init, because the lookup throws for an unknown index.
    /// </summary>
    public void SetNumberOfRemainingTurns(int player, int remaining, bool isActive)
    {
        // The lit dots come first and the last lit one is the current turn. With 3 dots and 2
        // remaining for an active player, dot 0 is lit, dot 1 is lit and enlarged, and dot 2 is
        // faint. With 0 remaining nothing is enlarged, as no index equals -1.
        foreach (var (i, marker) in markers[player].Index())
            marker.SetAnimationState(i < remaining, isActive && i == remaining - 1);
    }

    /// <summary>
    /// Gives all players their full count again, but enlarges a dot only for the active one.
    /// </summary>
    public void ResetTurns(int activePlayer)
    {
        foreach (var (player, turns) in markers)
            SetNumberOfRemainingTurns(player, turns.Length, player == activePlayer);
    }
}
