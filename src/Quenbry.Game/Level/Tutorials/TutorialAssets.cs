using static Com.Tarvosk.BlockPuzzle.FUE.IntroTutorialSequence;

namespace Com.Tarvosk.BlockPuzzle.FUE;

/// <summary>The templates behind the tutorials' asset ids, under "tutorials/" in the catalogue.</summary>
public static class TutorialAssets
{
    // Each card keeps clear of what its tutorial lights up: above the board, over its middle rows, or below it. The
    // places are measured from the board's middle, which a card follows.
    const float OverHeader = 668, OverBoard = 0, OverShelf = -734;

    public static void Register()
    {
        Add(FUEManager.FUEArrowUpAssetId, () => new TutorialArrow(pointsUp: true));
        Add(FUEManager.FUEArrowDownAssetId, () => new TutorialArrow(pointsUp: false));
        Add(FUEMatchHand, () => new TutorialHand());
        Add(FUEMatchHighlightAssetId, () => new HintedLinesHighlight());

        Add(FUEMatchOverlayAssetId, () => new TutorialCard("icons/lines", "Fill the gap", "Drag the shape onto the board. Full rows and columns clear!", waitsForPress: false).At(0, OverHeader));
        Add(FUEGoalOverlayAssetId, () => new TutorialCard("icons/trophy", "Reach your goals", "Finish the goals shown above before you run out of moves.").At(0, OverBoard));
        Add(FUEPowerBlockOverlay, () => new TutorialCard("blocks/target_clear", "A power shape!", "Big clears can turn one of your shapes into a power.").At(0, OverBoard));
        Add(FUEPowerMatchOverlay, () => new TutorialCard("blocks/target_clear", "Set it off", "Complete the bottom row to fire rockets at your goals.", waitsForPress: false).At(0, OverBoard));

        foreach (var kind in BoosterKind.All)
            Add("Booster" + kind.Name, () => new TutorialCard(kind.Icon, kind.Title, kind.Lesson).At(0, OverBoard));

        foreach (var (statKey, picture, title, text) in TutorialLessons.All)
            Add(statKey, () => new TutorialCard(picture, title, text).At(0, StatKeyUtils.IsPowerBlock(statKey) ? OverBoard : OverShelf));
    }

    static void Add(string name, Func<INode> build) => Catalogue.Register("tutorials/" + name, new Template(build));
}
