/*
 * Builds the rewards popup and plays its reveal. The constructor makes a gift picture, an empty
 * column for the rows and the collect button. Present needs the finished item views: it queues the
 * popup's opening time, then a chest's shake and opening if there is a chest, then the items.
 * Without a chest the title and the gift picture stay as built.
 */
namespace Com.Tarvosk.BlockPuzzle.Modals;

public sealed partial class RewardsModal
{
    const float ChestSize = 290, ShakeSeconds = 0.7f, ItemInterval = 0.1f;

    // By chest level, from 1.
    static readonly string[] ChestArt = ["chests/wood", "chests/silver", "chests/gold", "chests/royal"];

    readonly Label titleText;
    readonly Image chestPicture;
    readonly SceneObject chestArea;
    readonly Column rowsContainer;
    readonly Button collectButton;

    public RewardsModal() =>
        Popup.Create(this, titleText = Popup.Title("Rewards"),
            Column.Of(Space.Large,
                chestArea = (chestPicture = Art.Image("icons/gift", ChestSize)).WithRays(),
                rowsContainer = Column.Of(Space.Small),
                collectButton = Buttons.Primary("Collect")));

    /// <summary>Pops the items in one by one; a chest first rattles and springs open.</summary>
    void Present(Chest? chest, List<RewardsModalItem> items)
    {
        var reveal = new Sequence(this).AppendInterval(Popup.OpenSeconds);
        if (chest != null)
            AppendChestOpening(reveal, chest);
        else
            AudioUtils.PlayClip(AudioManifest.Reward);

        // Read after the chest steps are appended, so that the items wait for them. Item 2 starts
        // 0.2 s after this point; as each tween takes 0.3 s, neighbours overlap.
        var start = reveal.Duration;
        // Scaled(0) takes effect in this loop, not when the tween starts, so each prize stays
        // hidden until its turn.
        foreach (var (index, item) in items.Index())
            reveal.Insert(start + index * ItemInterval, item.Prize.Scaled(0).TweenScale(1, 0.3f).Eased(Ease.OutBack));
    }

    void AppendChestOpening(Sequence reveal, Chest chest)
    {
        // Level 2 gives index 1, the silver chest. A missing level counts as 1, and a level above
        // 4 shows the royal chest.
        var art = ChestArt[Math.Clamp(chest.ChestVO?.Level ?? 1, 1, ChestArt.Length) - 1];
        titleText.Text = chest.ChestVO?.Name ?? "Chest";
        chestPicture.Sprite = Art.Sprite(art);

        // The angle is 9t times the sine of four full turns: the swings widen as t nears 1 and end
        // at zero, so the chest stands upright when its open picture replaces the shut one.
        reveal
            .AppendCallback(() => AudioUtils.PlayClip(AudioManifest.ChestShake))
            .Append(Tween.Value(this, 0, 1, ShakeSeconds, t => chestPicture.Rotated(9 * t * MathF.Sin(t * MathF.Tau * 4))).Eased(Ease.Linear))
            .AppendCallback(() =>
            {
                AudioUtils.PlayClip(AudioManifest.ChestOpen);
                chestPicture.Sprite = Art.Sprite(art + "_open");
                chestPicture.PunchScale(0.25f, 0.3f);
                chestArea.Add(LobbyEffects.Confetti().OnCanvas(Layers.AbovePopups));
            });
    }
}
