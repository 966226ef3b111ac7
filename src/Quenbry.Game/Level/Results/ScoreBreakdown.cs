/*
 * Defines what a score breakdown works with: the game's figures, a handler to override, and the
 * panel and tiles that show the lines. A handler reads the figures through IGameController, adds
 * tiles under the panel's TileParent and fills each through Init.
 */
namespace Vantrel.UI;

/// <summary>A game, as a score breakdown reads it.</summary>
public interface IGameController
{
    /// <summary>
    /// ScoreScreen looks lines up here by key; when this is null or empty it skips the animation
    /// and reports that it is done.
    /// </summary>
    IReadOnlyDictionary<string, int>? ScoreBreakdownDic { get; }

    int MyScore { get; }

    /// <summary>
    /// The value that ScoreScreen counts up to, before it calls CalculateFinalScore.
    /// </summary>
    int MyScorePreBreakdown { get; }

    int NumBlocksPlaced { get; }

    bool IsTournament { get; }

    /// <summary>How often this many lines were cleared at once.</summary>
    int CountLineClears(int lines);

    void CalculateFinalScore();
}

public interface IHudOwner : IGameController;

public interface IResultScreenOwner;

public class BaseScoreBreakdownHandler : BaseGameComponent
{
    /// <summary>
    /// This version only logs and never calls onDone, so an override must call it itself if the
    /// caller is to continue.
    /// </summary>
    public virtual void StartBreakdown(
        IGameController gameController, BaseAvatar playerAvatar, BaseScoreBreakdownPanel scoreBreakdownPanel,
        Func<BaseScoreBreakdownTile> scoreBreakdownTile, Func<BaseScoreBreakdownTile> scoreBreakdownTilePenalty,
        Action? showResultSplash, Button skipButton, Button continueButton, Action? onDuringScoreBreakdown, Action? onDone) =>
        PlatformLog.Info("This should be overridden");
}

/// <summary>The panel that a breakdown's tiles are stacked on.</summary>
public sealed class BaseScoreBreakdownPanel : Component
{
    public BaseScoreBreakdownPanel() =>
        this.With(new Column { Spacing = Space.Small }.Padded(Space.Large, Space.Large)).Containing(Panels.Cream().Stretch());

    public SceneObject TileParent => Node;
}

public sealed class BaseScoreBreakdownTile : BaseGameComponent
{
    public BaseScoreBreakdownTile() =>
        this.With(Panels.Well(radius: 24)).Sized(Popup.ContentWidth, 84).Containing(
            DescriptionText = Labels.Body().NoWiderThan(520).Pin(Anchor.Left, Space.Medium),
            ScoreText = Labels.Strong().Pin(Anchor.Right, -Space.Medium));

    public Label DescriptionText { get; }

    public Label ScoreText { get; }

    public void Init(string description, int score, bool penalty)
    {
        DescriptionText.Text = description;
        // Only a bonus gets a sign here: 50 becomes "+50", while a penalty is written as it comes,
        // so -50 keeps its own minus.
        ScoreText.Text = penalty ? $"{score}" : $"+{score}";
        ScoreText.Color = (penalty ? Palette.Red : Palette.Green).Dark;
    }
}
