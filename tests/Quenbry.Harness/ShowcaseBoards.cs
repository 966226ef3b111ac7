namespace Quenbry.Harness;

/// <summary>The boards that the pictures of the game and the checks of its screens share, so that both show the same level.</summary>
public static class ShowcaseBoards
{
    /// <summary>A level in mid-game: creatures, shields, a power and a star on a board with lines nearly full.</summary>
    public const string Level = """
        .           .           .  .  .  .             .          .           .
        .           Frog        .  .  .  .             .          Penguin     .
        .           .           .  .  .  .             .          .           .
        IceShield>R IceShield>P .  .  .  .             .          IceShield>P IceShield>R
        R           R           B  .  .  .             G          G           Y
        R           .           B  .  .  .             .          G           Y
        .           .           B  .  .  .             PlusClear  .           .
        IceShield>R P           P  .  .  Star(Star)>B  .          .           IceShield>R
        G           G           P  .  Y  Y             Y          .           R
        """;

    /// <summary>The board that the lessons and their cards are shown on.</summary>
    public const string Lesson = """
        . .    . . . . .    .
        . Frog . . . . .    .
        . .    . . . . Frog .
        R R    B . . G G    Y
        R .    B . . . G    Y
        . .    B . . . .    .
        P P    . . . . .    .
        G G    P . Y Y Y    R
        """;
}
