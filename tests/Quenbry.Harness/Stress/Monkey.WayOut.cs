using static Quenbry.Harness.HeadlessHost;

namespace Quenbry.Harness;

public sealed partial class Monkey
{
    const int MaxTriesToGetHome = 300;
    static readonly string[] ExitIcons = ["icons/exit", "icons/home", "icons/close", "icons/gear"];

    static bool IsHome =>
        Scenes.Find<LobbyHUD>() is { CurrentView: CurrentViewEnum.HOME }
        && !IsShown<ModalElement>()
        && ReachableButtons().Any(button => button.Label?.Text.StartsWith("Level", StringComparison.Ordinal) == true);

    /// <summary>Gets to the lobby's level button, with nothing left open, by what the pointer can reach.</summary>
    /// <exception cref="TimeoutException">There is no way.</exception>
    public void GoHome()
    {
        LetGo();
        for (var tries = 0; !IsHome; tries++)
        {
            if (tries == MaxTriesToGetHome)
                throw new TimeoutException($"No way out of: {string.Join(" | ", AllShown<Label>().Select(label => label.Text))}\n{Level?.ExecutingCommandsReport}");

            var buttons = ReachableButtons();
            if (random.Next(3) > 0 && ExitIcons.SelectMany(icon => buttons.Where(button => Shows(button, icon))).FirstOrDefault() is { } exit)
                game.Click(exit.Node.WorldCenter);
            else if (!TryMove())
                TapAnyButton();
            game.StepSeconds(0.5f);
        }

        static bool Shows(Button button, string icon) => AllShown<Image>(button).Any(image => image.Sprite == Art.Sprite(icon));
    }

    /// <summary>Giving up is a way out even of a level that has jammed, so that needs a check of its own.</summary>
    void MakeSureTheLevelGoesOn()
    {
        LetGo();
        if (Level is not null)
            new Autoplayer(new LevelFixture(game), random.Next()).PlayMove();
    }

    void LetGo()
    {
        game.Post(new InputEvent.FocusLost());
        Screen.Resize(540, 960);
        game.Step();
    }
}
