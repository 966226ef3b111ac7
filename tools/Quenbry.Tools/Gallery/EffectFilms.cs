namespace Quenbry.Tools;

/// <summary>Film strips of one move, which fills the middle row of a board and sets off what stands in it.</summary>
static class EffectFilms
{
    public static readonly (string Name, Action<Camera> Draw)[] All =
    [
        Film("film-line-clear", "R B . P Star(Star)>G Y R", every: 0.07f),
        Film("film-plus-clear", "R B . P PlusClear Y R", every: 0.07f),
        Film("film-sweep", "R B . P Sweep Y R", every: 0.16f),
        Film("film-gap-fill", "R B . P GapFill Y R", every: 0.12f),
        Film("film-target-clear", "R B . P TargetClear Y R", every: 0.12f),
        // As wide a board as a level has, whose one target stands in the last column, by the window's edge. The film begins
        // as the rocket comes down, and the goal wants one more, so that the level goes on.
        Film("film-target-clear-at-edge", every: 0.05f, lead: 0.55f, board: """
            . . . . . . . .
            . . . . . . . Gem
            Y Y . . . . . .
            R B . P TargetClear Y R B
            . . . R . . . .
            P P P P . P P P
            . G . . Y . . .
            . . . . . . . .
            """, goals: [("Gem", 2)]),
        Film("film-all-clear", "R B . P AllClear Y R", every: 0.22f),
        Film("film-obstacles", "IceShield>R EggChick . Frog Mole(false) Oyster(true) Sand>G", every: 0.07f),
        Film("film-flights", "Mailbox Slots . Nest + Boombox +", every: 0.1f),
    ];

    static (string, Action<Camera>) Film(string name, string middleRow, float every) =>
        Film(name, every, lead: 0, $"G . . . B . . / . Gem . . B . . / Y Y . . . . . / {middleRow} / . . . R . . . / P P P P . P P / . G . . Y . .",
            [("Gem", 2), ("Star", 5), ("Mailbox", 4), ("Boombox", 4)]);

    static (string, Action<Camera>) Film(string name, float every, float lead, string board, (string Key, int Required)[] goals) =>
        (name, camera =>
        {
            using var level = LevelFixture.Start(board, goals);
            level.SetShelf("G", "B");
            level.Wait(1);
            level.Drop(slot: 0, row: 3, column: 2);
            level.Wait(lead);
            camera.Film(level.Session, frames: 12, every);
        }
    );
}
