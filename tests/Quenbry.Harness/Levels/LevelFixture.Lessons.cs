namespace Quenbry.Harness;

// Tutorials and boosters.
public sealed partial class LevelFixture
{
    public TutorialSequence? Tutorial => Controller.FUEGameController.ActiveTutorialSequence;

    public BoosterButtons Boosters => Controller.InGameHUD.BoosterButtons;

    /// <summary>Starts the shipped first level.</summary>
    public static LevelFixture StartIntro(Action<GameConfigManager>? prepare = null) => Start(ShippedLevels.Read(1), prepare);

    /// <summary>Starts a level for a player who has seen every tutorial but these.</summary>
    public static LevelFixture StartUnseen(LevelSettingsV1 level, int levelNumber, params string[] tutorialKeys) =>
        Start(level, _ => Array.ForEach(tutorialKeys, key => Preferences.Delete(FUEManager.FUE_KEY_PREFIX + key)), levelNumber - 1);

    /// <summary>Presses a booster's button, and waits until its overlay has settled.</summary>
    public void Arm(BoosterKind kind)
    {
        Session.Click(Boosters.ButtonOf(kind).Button);
        Wait(seconds: 0.3f);
    }

    /// <summary>Waits until every card on screen has opened.</summary>
    public void AwaitCards() => Session.StepUntil(() => HeadlessHost.AllShown<TutorialCard>().All(card => card.HasOpened), what: "the card to open");

    /// <summary>Taps the card away once it has opened, as a player does who has read it.</summary>
    public void DismissCard()
    {
        AwaitCards();
        Session.Click(Vector2.Zero);
    }

    public void TapSlot(int slot) => Session.Click(Controller.ShelfComponent.Slots[slot].Node.WorldCenter);
}
