/*
 * Holds the wording of the block tutorials as a fixed table, with no logic of its own.
 * TutorialAssets.Register walks the table once and registers a card template for each entry, named
 * "tutorials/" plus the stat key. A tutorial sequence later asks for a card by the asset id in its
 * block's config row, so that id has to lead to a name registered from here. An entry alone starts
 * no tutorial: FUEGameController also needs a row whose tutorial asset id and tutorial key are
 * both filled in.
 */
using static Com.Tarvosk.BlockPuzzle.BoardEngine.StatKeyUtils;

namespace Com.Tarvosk.BlockPuzzle.FUE;

/// <summary>What the card of each block kind and power shows and says. Kinds that share a stat key share a card.</summary>
public static class TutorialLessons
{
    /// <summary>
    /// The order of the parameters matters beyond this type, because TutorialAssets takes a lesson
    /// apart by position, as stat key, picture, title and text. All four are strings, so swapping
    /// two of them would still compile and put the wrong text or picture on the card. StatKey does
    /// two jobs there: it ends the template's name, and it decides the card's place, over the
    /// middle of the board for a power block and over the shelf for any other. Picture is written
    /// out for each lesson and not derived from the key: KEY_RIGHT_MOVER, for example, shows
    /// "blocks/duck".
    /// </summary>
    public sealed record Lesson(string StatKey, string Picture, string Title, string Text);

    /// <summary>
    /// Built once, when the class is first used. The order here does not decide which tutorial
    /// comes first; that follows the order of the goals or blocks that FUEGameController checks.
    /// The star and coin keys come from nameof, so renaming those enum members changes the keys and
    /// the template names with them. The texts are plain wording: a count such as the egg's "three
    /// times" is not read from the game's rules and must be kept in step by hand. The second
    /// argument of Range is a count, not an end, so Range(2, 5) yields 2, 3, 4, 5 and 6: the keys
    /// run from Line2X to Line6X, and the pictures from lines_2 to lines_6.
    /// </summary>
    public static IReadOnlyList<Lesson> All { get; } =
    [
        new(KEY_SWEEP, "blocks/sweep", "Magnet", "Clear its line and it pulls the blocks of a nearby line to one side."),
        new(KEY_GAP_FILL, "blocks/gap_fill", "Gift", "Clear its line and it drops a block into the line that is closest to full."),
        new(KEY_TARGET_CLEAR, "blocks/target_clear", "Rocket", "Clear its line and it flies off to hit a block that your goals need."),
        new(KEY_PLUS_CLEAR, "blocks/plus_clear", "Bomb", "Clear its line and it blasts its whole row and column."),
        new(KEY_ALL_CLEAR, "blocks/all_clear", "Rainbow", "Clear its line and it hits every cell on the board!"),
        new(KEY_HIDDEN_POWER_BLOCK, "blocks/hidden_power", "Surprise", "Clear its line and it turns into a random power block."),

        new(nameof(StarType.Star), "blocks/star", "Stars", "Stars ride in on your shapes. Place them, then clear their line to collect them."),
        new(nameof(StarType.Coin), "blocks/coin", "Coins", "Clear a coin's line to collect it. More lines at once pay more!"),
        new(KEY_GEM, "blocks/gem", "Gem", "Clear its row or column to collect it."),
        new(KEY_MOVING, "blocks/moving", "Robot", "It is in your way. Clear its row or column to remove it."),
        new(DEAD_BLOCK, "blocks/dead", "Stone", "Nothing can break it, but it helps to fill its row and column."),
        new(KEY_DIAMOND, "blocks/diamond", "Diamond", "Too hard for a plain line! Hit it with a bomb, a rocket, a rainbow or the hammer."),
        new(KEY_SLOTS, "blocks/slots", "Lucky Machine", "Clear its line to spin it. It leaves when it shows a 6."),

        new(KEY_ICE, "blocks/ice", "Ice", "Clear its line twice: first it cracks, then it shatters."),
        new(KEY_CEMENT, "blocks/egg_chick", "Egg", "Clear its line three times to hatch the chick."),
        new(KEY_SAND, "blocks/sand", "Sand and Cobwebs", "One clear brushes the cover off. What lies under it stays."),
        new(KEY_SNOWMAN, "blocks/snowman", "Snowman", "Clear its line and it crumbles, covering its cell and the free ones beside it."),
        new(KEY_FOG, "blocks/fog", "Fog", "It lifts by itself once you have collected what it shows."),
        new(ROW_CLEAR_BLOCK, "icons/line_blaster", "Line Blaster", "Collect what it shows and it blasts the whole line that it points along."),

        new(KEY_OYSTER, "blocks/oyster", "Oyster", "It opens and shuts with every move. Clear its line while it is open."),
        new(KEY_GREEN_OYSTER, "blocks/double_oyster", "Green Oyster", "It opens and shuts with every move. Clear its line twice while it is open."),
        new(KEY_MOLE, "blocks/mole", "Mole", "One clear brings it up and the next catches it. Hurry, or it may hide again!"),

        new(KEY_FROG, "blocks/frog", "Frog", "It hops to a free cell every few moves. Clear its line to catch it."),
        new(KEY_BUTTERFLY, "blocks/butterfly", "Butterfly", "It may flutter off after any move. Clear its line to catch it."),
        new(KEY_FISH, "blocks/fish", "Fish", "It swims along its row and turns when blocked. Clear its line to catch it."),
        new(KEY_RIGHT_MOVER, "blocks/duck", "Duck", "It steps right with every move. Keep its path free until it reaches the edge."),
        new(KEY_STREET_CROSSING, "blocks/penguin", "Penguin", "It steps down with every move. Keep its path free until it reaches the bottom."),
        new(KEY_PARACHUTE, "blocks/parachute", "Parachute", "It zigzags down with every move. Keep its path free until it lands."),

        new(KEY_MAILBOX, "blocks/mailbox", "Mailbox", "Each line that you clear through it sends a letter to your goal."),
        new(KEY_BEEHIVE, "blocks/beehive", "Beehive", "Each line that you clear through it sends a bee to your goal."),
        new(KEY_BOOMBOX, "blocks/boombox", "Boombox", "Each line that you clear through it sends a beat to your goal."),

        new(KEY_PIZZA, "blocks/pizza", "Pizza", "Each line that you clear through it takes a slice. Eat all four!"),
        new(KEY_STREETLIGHT, "blocks/street_light_icon", "Traffic Light", "Clear three lines through it to switch it off."),
        new(KEY_TREASURE_CHEST, "blocks/treasure_chest", "Treasure Chest", "Clear three lines through it to open it. A yellow block drops out."),
        new(KEY_BOOKSHELF, "blocks/bookshelf", "Bookshelf", "Clear three lines through it to remove it. Watch out for falling books!"),
        new(KEY_BOOK, "blocks/book", "Book", "Books fall from bookshelves. Clear a book's line to collect it."),
        new(KEY_NEST, "blocks/nest", "Nest", "Each line that you clear through it tosses out a cracked egg. It holds two."),
        new(KEY_VENDING_MACHINE, "blocks/vending_machine", "Soda Machine", "Each line that you clear through it tosses out a can. It holds three."),
        new(KEY_SODA_CAN, "blocks/soda_can", "Soda Can", "Cans come from soda machines. Clear a can's line to collect it."),
        new(KEY_PIANO, "blocks/piano", "Piano", "After any move it may play a note onto the board. Clear its line to stop it."),
        new(KEY_MINI_PIANO, "blocks/mini_piano", "Toy Piano", "After any move it may play a note onto the board. Clear its line to stop it."),
        new(KEY_NOTE, "blocks/note", "Note", "Notes come from pianos. Clear a note's line to remove it."),

        // A line goal counts clears: one clear, of however many lines, counts once and toward one goal. A blast that empties lines completes none.
        new(KEY_LINE_1X, "blocks/lines_1", "Lines", "Complete rows or columns. Each clear counts once, however many lines it takes."),
        .. Enumerable.Range(2, 5).Select(lines =>
            new Lesson($"Line{lines}X", $"blocks/lines_{lines}", $"{lines} Lines at Once", $"Complete {lines} or more rows or columns at once. Each such clear counts once.")),
    ];
}
