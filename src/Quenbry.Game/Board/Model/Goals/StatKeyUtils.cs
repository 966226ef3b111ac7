/*
 * Holds the stat keys as constants and finds them again by reflection. ConstantsOf reads a type's
 * public static fields and KeyOf turns each into its text. AllListedStatsKeys takes the KEY_
 * constants declared here, GetAllTaggedStatsKeys the members of enumerations marked UsedAsStatKey,
 * and GetAllStatKeys joins the two. Declarations ignores the prefix and returns the field too,
 * from which a caller can read the validation attribute.
 */
using System.Reflection;

namespace Com.Tarvosk.BlockPuzzle.BoardEngine;

/// <summary>The texts that name what a level counts. The editor offers the KEY_ constants as goals, in this order.</summary>
public static class StatKeyUtils
{
    /// <summary>
    /// Without the KEY_ prefix a constant stays out of AllListedStatsKeys, though Declarations
    /// still yields it.
    /// </summary>
    [NeverGoalValidation] public const string EMPTY = "Empty";
    [NeverGoalValidation] public const string CHILD = "Child";
    [NeverGoalValidation] public const string DEAD_BLOCK = "Dead";

    public const string LINES_CLEARED = "LinesCleared";
    public const string LINE_1X_PLUS = "Line1XPlus";
    public const string LINE_2X_PLUS = "Line2XPlus";
    public const string LINE_3X_PLUS = "Line3XPlus";
    public const string LINE_4X_PLUS = "Line4XPlus";
    public const string LINE_5X_PLUS = "Line5XPlus";
    public const string LINE_6X_PLUS = "Line6XPlus";
    /// <summary>
    /// The line rule asks for no blocks on the starting board, since lines are not blocks.
    /// </summary>
    [LineGoalValidation] public const string KEY_LINE_1X = "Line1X";
    [LineGoalValidation] public const string KEY_LINE_2X = "Line2X";
    [LineGoalValidation] public const string KEY_LINE_3X = "Line3X";
    [LineGoalValidation] public const string KEY_LINE_4X = "Line4X";
    [LineGoalValidation] public const string KEY_LINE_5X = "Line5X";
    [LineGoalValidation] public const string KEY_LINE_6X = "Line6X";

    public const string POWER_BLOCK = "PowerBlock";
    [PowerGoalValidation] public const string KEY_PLUS_CLEAR = "PlusClear";
    [PowerGoalValidation] public const string KEY_SWEEP = "Sweep";
    [PowerGoalValidation] public const string KEY_TARGET_CLEAR = "TargetClear";
    [PowerGoalValidation] public const string KEY_ALL_CLEAR = "AllClear";
    [PowerGoalValidation] public const string KEY_GAP_FILL = "GapFill";

    public const string SCORE = "Score";

    [ObstacleGoalValidation] public const string KEY_ICE = "Ice";
    [ObstacleGoalValidation] public const string KEY_CEMENT = "Cement";
    [ObstacleGoalValidation] public const string KEY_STREETLIGHT = "StreetLight";
    /// <summary>
    /// The collector rule wants at least one block but no matching count, so a goal of 20 can stand
    /// with a single mailbox.
    /// </summary>
    [CollectorGoalValidation] public const string KEY_MAILBOX = "Mailbox";
    [CollectorGoalValidation] public const string KEY_BEEHIVE = "Beehive";
    [CollectorGoalValidation] public const string KEY_BOOMBOX = "Boombox";
    [ObstacleGoalValidation] public const string KEY_STREET_CROSSING = "StreetCrossing";
    [ObstacleGoalValidation] public const string KEY_RIGHT_MOVER = "RightMover";
    [ObstacleGoalValidation] public const string KEY_FROG = "Frog";
    [ObstacleGoalValidation] public const string KEY_OYSTER = "Oyster";
    [ObstacleGoalValidation] public const string KEY_PIZZA = "Pizza";
    /// <summary>
    /// Setting needsGoal to false lifts only the missing-goal check: the block may lie in a goal
    /// level without a goal of its own, but a static goal for it must still match the number on the
    /// board.
    /// </summary>
    [ObstacleGoalValidation(needsGoal: false)] public const string KEY_VENDING_MACHINE = "VendingMachine";
    [ObstacleGoalValidation] public const string KEY_SODA_CAN = "SodaCan";
    [ObstacleGoalValidation(needsGoal: false)] public const string KEY_SAND = "Sand";
    [ObstacleGoalValidation] public const string KEY_MOLE = "Mole";
    [ObstacleGoalValidation(needsGoal: false)] public const string KEY_NEST = "Nest";
    [ObstacleGoalValidation] public const string KEY_FISH = "Fish";
    [ObstacleGoalValidation] public const string KEY_MINI_PIANO = "MiniPiano";
    [ObstacleGoalValidation] public const string KEY_NOTE = "Note";
    [ObstacleGoalValidation] public const string KEY_DIAMOND = "Diamond";
    /// <summary>
    /// Carries no validation attribute, so code that reads the rules from Declarations must expect
    /// fields without one.
    /// </summary>
    public const string KEY_BULB = "Bulb";
    public const string COLUMN_CLEAR_BLOCK = "ColumnClearBlock";
    public const string KEY_MULTI = "Multi";
    public const string KEY_SPAWN_ON_DAMAGE = "SpawnOnDamage";
    public const string KEY_SPAWN_ON_DEATH = "SpawnOnDeath";
    public const string KEY_SPAWN_ON_INTERVAL = "SpawnOnInterval";
    public const string KEY_LAMP = "Lamp";
    public const string KEY_GRASS = "Grass";
    public const string KEY_FOG = "Fog";
    [ObstacleGoalValidation] public const string KEY_MOVING = "Moving";
    [ObstacleGoalValidation] public const string KEY_PIANO = "Piano";
    [ObstacleGoalValidation] public const string KEY_BUTTERFLY = "Butterfly";
    [ObstacleGoalValidation] public const string KEY_BOOKSHELF = "Bookshelf";
    [ObstacleGoalValidation] public const string KEY_BOOK = "Book";
    [ObstacleGoalValidation] public const string KEY_TREASURE_CHEST = "TreasureChest";
    [ObstacleGoalValidation] public const string KEY_GEM = "Gem";
    [ObstacleGoalValidation] public const string ROW_CLEAR_BLOCK = "RowClearBlock";
    [ObstacleGoalValidation] public const string KEY_PARACHUTE = "Parachute";
    [ObstacleGoalValidation] public const string KEY_SNOWMAN = "Snowman";
    public const string KEY_HIDDEN_POWER_BLOCK = "HiddenPowerBlock";
    public const string KEY_SLOTS = "Slots";
    [ObstacleGoalValidation] public const string KEY_GREEN_OYSTER = "GreenOyster";

    static string[]? cachedStatKeys;

    /// <summary>
    /// Enumeration keys come first, then the constants. The scan runs over the assembly's exported
    /// types, so its result is kept, and callers share that one array: changing an element would
    /// change it for all of them.
    /// </summary>
    public static string[] GetAllStatKeys() => cachedStatKeys ??= [.. GetAllTaggedStatsKeys(), .. AllListedStatsKeys()];

    public static List<string> GetAllTaggedStatsKeys() => [.. TaggedMembers().Select(KeyOf)];

    /// <summary>
    /// The prefix is tested on the constant's name, not its text: KEY_ICE is listed as "Ice", while
    /// SCORE is left out.
    /// </summary>
    public static List<string> AllListedStatsKeys() =>
        [.. ConstantsOf(typeof(StatKeyUtils)).Where(field => field.Name.StartsWith("KEY_")).Select(KeyOf)];

    /// <summary>
    /// A fixed list, apart from the attributes, so a new power key has to be added here by hand.
    /// The general POWER_BLOCK key counts as well.
    /// </summary>
    public static bool IsPowerBlock(string statKey) =>
        statKey is POWER_BLOCK or KEY_GAP_FILL or KEY_PLUS_CLEAR or KEY_SWEEP or KEY_ALL_CLEAR or KEY_TARGET_CLEAR;

    /// <summary>Every stat key with the constant or enumeration member that declares it.</summary>
    public static IEnumerable<(string key, FieldInfo declaration)> Declarations() =>
        ConstantsOf(typeof(StatKeyUtils)).Concat(TaggedMembers()).Select(field => (KeyOf(field), field));

    /// <summary>
    /// Only types visible outside the assembly are searched, so a tagged enumeration must be
    /// public. Sorting by name keeps the key order steady, as reflection promises none.
    /// </summary>
    static IEnumerable<FieldInfo> TaggedMembers() =>
        typeof(StatKeyUtils).Assembly.GetExportedTypes()
            .Where(type => type.IsDefined(typeof(UsedAsStatKeyAttribute)))
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .SelectMany(ConstantsOf);

    /// <summary>
    /// Metadata tokens follow the order of declaration, which GetFields does not guarantee, so
    /// moving a constant moves its key in the lists.
    /// </summary>
    static IEnumerable<FieldInfo> ConstantsOf(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Static).OrderBy(field => field.MetadataToken);

    /// <summary>
    /// A string constant gives its value. An enumeration member's raw value is a number, so the
    /// cast yields null and the name is used: BlockColor.Red becomes "Red".
    /// </summary>
    static string KeyOf(FieldInfo field) => field.GetRawConstantValue() as string ?? field.Name;
}
