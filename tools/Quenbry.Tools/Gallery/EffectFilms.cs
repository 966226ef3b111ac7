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
        Film("film-all-clear", "R B . P AllClear Y R", every: 0.22f),
        Film("film-obstacles", "IceShield>R EggChick . Frog Mole(false) Oyster(true) Sand>G", every: 0.07f),
        Film("film-flights", "Mailbox Slots . Nest + Boombox +", every: 0.1f),
    ];

    static (string, Action<Camera>) Film(string name, string middleRow, float every) =>
        (name, camera =>
        {
            using var level = LevelFixture.Start(
                $"G . . . B . . / . Gem . . B . . / Y Y . . . . . / {middleRow} / . . . R . . . / P P P P . P P / . G . . Y . .",
                ("Gem", 2), ("Star", 5), ("Mailbox", 4), ("Boombox", 4));
            level.SetShelf("G", "B");
            level.Wait(1);
            level.Drop(slot: 0, row: 3, column: 2);
            camera.Film(level.Session, frames: 12, every);
        }
    );
}
