using System.Reflection;

namespace Com.Tarvosk.BlockPuzzle.LevelEditor;

/// <summary>The palette: a kind of block, and an editor for each parameter of its constructor. A child gets a palette of its own.</summary>
public sealed class BlockEditorFactory : IEditorFactory
{
    readonly Type? nestedIn;
    readonly Type[] kinds;
    readonly BoolEditorFactory PlaceOnTop = new();
    (string Name, IEditorFactory Editor)[] ParamEditors = [];
    bool windowOpened;

    /// <param name="nestedIn">The kind whose child this palette chooses; none for the paint panel's own.</param>
    public BlockEditorFactory(Type? nestedIn = null)
    {
        this.nestedIn = nestedIn;
        kinds = GetBlocks(nestedIn);
        BlockType = kinds.Contains(typeof(Standard)) ? typeof(Standard) : kinds[0];
    }

    public Type BlockType
    {
        get;
        set
        {
            field = value;
            ParamEditors = [.. BlockKinds.ParametersOf(value).Select(parameter => (Title(parameter), GetParamEditorFor(parameter, value)))];
        }
    }

    public bool AddLineBreak => true;

    public bool BlockInput => windowOpened || ParamEditors.Any(entry => entry.Editor.BlockInput && !TakesBoardBlock(entry.Editor));

    /// <summary>The kinds offered as the child of <paramref name="parent"/>, or for the board itself. Fillers come with their block.</summary>
    public static Type[] GetBlocks(Type? parent) => [.. BlockKinds.All.Where(kind => kind != typeof(Filler) && CanHold(parent, kind))];

    public void OnGUI(Gui gui)
    {
        using (gui.Row())
        {
            var color = ParamEditors is [(_, EnumEditorFactory<BlockColor> colors)] ? colors.CurrentValue : default;
            gui.Image(BlockType.Name + color, () => Previews.OfKind(BlockType, ToolSkin.RowHeight, ToolSkin.RowHeight, color));
            gui.Label("Currently Selected : " + BlockType.Name);
            windowOpened |= gui.Button("Select New Block Type", EditorLayout.LargeButtonWidth);
        }

        if (windowOpened)
        {
            windowOpened = gui.Picker("Select A Block", [.. kinds.Select(kind => kind.Name)], BlockType.Name,
                name => BlockType = KindNamed(name), name => Previews.OfKindWithName(KindNamed(name)));
        }

        // There is room for one window, so the editors that could open another wait until it has closed.
        var hasWindow = windowOpened;
        foreach (var (name, editor) in ParamEditors)
        {
            if (editor is BlockEditorFactory && nestedIn is null)
                ParameterGUI(gui, "Place On Top", PlaceOnTop);
            if (!TakesBoardBlock(editor) && !(hasWindow && editor.AddLineBreak))
                ParameterGUI(gui, name, editor);
            hasWindow |= editor.BlockInput;
        }
    }

    /// <summary>The block to paint on a cell that holds <paramref name="boardBlock"/>, or null if it is to cover that block and may not.</summary>
    public Block? Build(Block boardBlock)
    {
        if (ParamEditors.Any(entry => TakesBoardBlock(entry.Editor)) && !CanHold(BlockType, boardBlock.GetType()))
            return null;

        return Construct(editor => TakesBoardBlock(editor) ? Detached(boardBlock) : editor.Build());
    }

    object IEditorFactory.Build() => Construct(editor => editor.Build());

    static bool CanHold(Type? parent, Type kind)
    {
        if (parent?.GetCustomAttribute<BlockEditorWhiteListAttribute>() is { } whiteList)
            return whiteList.Kinds.Contains(kind);

        return parent?.GetCustomAttribute<BlockEditorBlackListAttribute>()?.Kinds.Any(kind.IsAssignableTo) != true;
    }

    static IEditorFactory GetParamEditorFor(ParameterInfo parameter, Type nestedIn) => parameter.ParameterType switch
    {
        var type when type == typeof(Block) => new BlockEditorFactory(nestedIn),
        var type when type == typeof(int) => parameter.GetCustomAttribute<IntRangeAttribute>() is { } range
            ? new IntEditorFactory(range.Min, range.Max, range.StartingValue)
            : new IntEditorFactory(int.MinValue, int.MaxValue, 0),
        var type when type == typeof(BlockColor) => new EnumEditorFactory<BlockColor>(),
        var type when type == typeof(StarType) => new EnumEditorFactory<StarType>(),
        var type when type == typeof(bool) => new BoolEditorFactory(),
        var type when type == typeof(string) => new StringEditorFactory(),
        var type when type == typeof(Goal) => new GoalEditorFactory(),
        var type => FallbackEditor(type),
    };

    static StringEditorFactory FallbackEditor(Type type)
    {
        Logger.Warn($"Unable to editor for type {type}");
        return new();
    }

    /// <summary>"blockColor" as "Block Color".</summary>
    static string Title(ParameterInfo parameter) =>
        string.Concat($"{parameter.Name}".Select((letter, i) => i == 0 ? $"{char.ToUpper(letter)}" : char.IsUpper(letter) ? $" {letter}" : $"{letter}"));

    static void ParameterGUI(Gui gui, string name, IEditorFactory editor)
    {
        if (editor.AddLineBreak)
        {
            gui.Label(name);
            using var indent = gui.Indent(Space.Large);
            editor.OnGUI(gui);
        }
        else
        {
            using var row = gui.Row();
            gui.Label(name);
            editor.OnGUI(gui);
        }
    }

    // The board's block belongs to the run: a filler there still knows the block that it stands for, and would count as it.
    static Block Detached(Block boardBlock)
    {
        var copy = boardBlock.Clone();
        foreach (var filler in copy.ThisAndChildren().OfType<Filler>())
            filler.ForgetParent();
        return copy;
    }

    Type KindNamed(string name) => kinds.First(kind => kind.Name == name);

    bool TakesBoardBlock(IEditorFactory editor) => PlaceOnTop.CurrentValue && editor is BlockEditorFactory;

    Block Construct(Func<IEditorFactory, object> valueOf) =>
        (Block)BlockType.GetConstructors()[0].Invoke([.. ParamEditors.Select(entry => valueOf(entry.Editor))]);
}
