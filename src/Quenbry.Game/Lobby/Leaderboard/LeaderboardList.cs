namespace Com.Tarvosk.Leaderboard.UI;

/// <summary>A scrolling tile for every rank of a few pages. Each tile fetches its own data.</summary>
public sealed class LeaderboardList : BaseGameComponent
{
    public const int ENTRIES_PRE_PAGE = LeaderboardManager.ENTRIES_PRE_PAGE;

    static readonly Tone[] Medals = [Palette.Yellow, Palette.Grey, Palette.Orange];

    readonly ScrollView scrollRect;
    readonly Column contentParent = Column.Of(Space.Small + Space.Tiny / 2).Padded(Space.None, Space.Medium);

    public LeaderboardList() => this.Containing(scrollRect = new ScrollView(contentParent).Catching().Stretch());

    /// <param name="ensureVisible">Whether tiles that still wait for their data are shown, so that there is something to scroll to.</param>
    public void Render(long startingPage, int pageCount, long centerOnRank, bool ensureVisible)
    {
        contentParent.DestroyAllChildren();
        scrollRect.JumpTo(0);

        LeaderboardTile? target = null;
        for (var i = 0; i < pageCount * ENTRIES_PRE_PAGE; i++)
        {
            var position = (startingPage - 1) * ENTRIES_PRE_PAGE + i;
            var tile = SpawnTileFor(position, contentParent);
            tile.SetRankAndLoadData(position + 1, ensureVisible);
            if (tile.Rank == centerOnRank - 1)
                target = tile;
        }

        if (target is not null)
            StartRoutine(ScrollTo(target));
    }

    /// <param name="position">The rank less one.</param>
    public LeaderboardTile SpawnTileFor(long position, INode container) =>
        container.Node.Add(new LeaderboardTile(position < Medals.Length ? Medals[position] : null));

    public IEnumerator ScrollTo(INode target)
    {
        // The tiles have no places until they have been laid out.
        yield return null;
        var list = contentParent.Node.WorldRect;
        scrollRect.JumpTo((list.Max.Y - target.Node.WorldCenter.Y) / list.Height * contentParent.Node.Size.Y - scrollRect.Node.Size.Y / 2);
    }
}
