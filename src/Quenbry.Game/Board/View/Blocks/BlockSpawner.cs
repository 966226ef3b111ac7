/*
 * Builds the views of a stack of blocks from the top down. InstantiateBlock picks a component by
 * the block's type, hangs it in the scene and binds it with Init, then leaves the child to a
 * coroutine that calls InstantiateBlock again, so a stack is built one level per step. The caller
 * gets the top view back before the views of the covered blocks exist. At start the component also
 * asks for the block and effect art and raises IsReady.
 */
namespace Com.Tarvosk.BlockPuzzle.Components;

/// <summary>Makes the view of a block, and of the blocks under it.</summary>
public sealed class BlockSpawner(GameController gameController) : BaseGameComponent
{
    /// <summary>The block art is being read ahead, so that no first appearance of a kind or an effect stalls a frame.</summary>
    public bool IsReady { get; private set; }

    /// <param name="parentTransformFunc">Chooses the object under which a block's view goes.</param>
    public BaseBlockComponent InstantiateBlock(Block block, Func<Block, SceneObject> parentTransformFunc)
    {
        // The view joins the scene before Init runs, so whatever Init and DoInit do can count on a
        // parent.
        var view = parentTransformFunc(block).Add(CreateView(block));
        view.Init(gameController, block);
        if (block is { HasChild: true, Child: { } child })
        {
            // A child on the same layer goes inside this view; null stands for a child on another
            // layer, which the caller's function places.
            var container = block.Layer == child.Layer ? view.ChildContainer : null;
            // The wrapper redirects this one child and passes any other block on to the caller's
            // function. With A and B on one layer and C on another, B goes into A's container,
            // while C falls through the wrapper to the object that the caller chose for it.
            GameEngine.Instance.ExecuteCoroutine(
                SpawnChildNextFrame(child, view, covered => covered == child && container is not null ? container : parentTransformFunc(covered)),
                CoroutineThreadEnum.Game);
        }

        return view;
    }

    protected override void OnStart()
    {
        // KindBlockComponent builds its keys as art/blocks/ plus the kind's name, so art under any
        // prefix but these two is not read ahead here.
        Catalogue.LoadAhead<Sprite>(Catalogue.Keys.Where(key => key.StartsWith("art/blocks/") || key.StartsWith("art/fx/")));
        IsReady = true;
    }

    IEnumerator SpawnChildNextFrame(Block childBlock, BaseBlockComponent parentBlock, Func<Block, SceneObject> parentTransformFunc)
    {
        yield return null;
        // The parent may be gone after the wait. Then the child gets no view, and neither does
        // anything below it, since each level is started by the one above.
        if (parentBlock.IsAlive)
            parentBlock.SetChild(InstantiateBlock(childBlock, parentTransformFunc));
    }

    /// <summary>
    /// The first matching arm wins, so the arm of a derived type has to stand above that of its
    /// base type. A type without an arm of its own takes the arm of a base type if there is one,
    /// and otherwise the default. The strings name the files of the kind's art.
    /// </summary>
    static BaseBlockComponent CreateView(Block block) => block switch
    {
        Empty => new EmptyBlockComponent(),
        Filler => new FillerBlockComponent(),
        Standard => new StandardBlockComponent(),
        StarBlock star => new StarBlockComponent(star.StarType),

        IceShield => new IceBlockComponent(),
        SandBlock => new SandBlockComponent("sand", BoardPalette.Sand),
        CobwebBlock => new SandBlockComponent("cobweb", BoardPalette.Snow),
        FogBlock => new FogBlockComponent(),

        DeadBlock => new InertBlockComponent("dead", Palette.Grey),
        Gem => new InertBlockComponent("gem", Palette.Purple, AudioManifest.GemClear),
        BookBlock => new InertBlockComponent("book", Palette.Blue, AudioManifest.BookClear),
        CoinBlock => new InertBlockComponent("coin", Palette.Yellow, AudioManifest.CoinCollect),
        MovingBlock => new InertBlockComponent("moving", BoardPalette.Wood),
        SnowmanBlock => new InertBlockComponent("snowman", BoardPalette.Snow, AudioManifest.SnowmanClear),
        ButterflyBlock => new InertBlockComponent("butterfly", Palette.Purple, AudioManifest.ButterflyClear),
        ParachuteBlock => new InertBlockComponent("parachute", Palette.Red, AudioManifest.Poof),
        HiddenPowerBlock => new InertBlockComponent("hidden_power", Palette.Purple, AudioManifest.Poof),
        RowClearBlock => new LineClearBlockComponent("row_clear"),
        ColumnClearBlock => new LineClearBlockComponent("column_clear"),
        SlotsBlock => new SlotsBlockComponent(),

        NoteBlock => new KindBlockComponent("note", Palette.Purple),
        SodaCanBlock => new KindBlockComponent("soda_can", Palette.Red),
        EggChick => new EggChickBlockComponent(),
        DiamondBlock => new DiamondBlockComponent(),
        PizzaBlock => new DamageStatesBlockComponent("pizza", Palette.Yellow, "IsMatched1", "IsMatched2", "IsMatched3"),
        StreetLightBlock => new DamageStatesBlockComponent("street_light", Palette.Green, "IsRed", "IsYellow"),
        BookshelfBlock => new DamageStatesBlockComponent("bookshelf", BoardPalette.Wood, "IsMatched1", "IsMatched2"),
        TreasureChestBlock => new DamageStatesBlockComponent("treasure_chest", Palette.Yellow, "IsMatched1", "IsMatched2"),
        MoleBlock => new MoleBlockComponent(),
        OysterBlock => new OysterBlockComponent(),
        DoubleOysterBlock => new DoubleOysterBlockComponent(),

        FrogBlock => new FrogBlockComponent("frog", Palette.Green),
        RedFrogBlock => new FrogBlockComponent("red_frog", Palette.Red),
        FishBlock => new FishBlockComponent(),
        DuckBlock => new WalkerBlockComponent("duck", Palette.Yellow),
        PenguinBlock => new WalkerBlockComponent("penguin", BoardPalette.Snow),

        Mailbox => new CollectorBlockComponent("mailbox", Palette.Red, Flights.Letter, AudioManifest.MailboxLetter, AudioManifest.MailboxCollect),
        BeehiveBlock => new CollectorBlockComponent("beehive", Palette.Yellow, Flights.Bee, AudioManifest.BeehiveBee, AudioManifest.BeehiveCollect),
        BoomboxBlock => new CollectorBlockComponent("boombox", Palette.Blue, Flights.Beat, null, AudioManifest.BoomboxCollect),

        NestBlock => new NestBlockComponent(),
        VendingMachineBlock => new VendingMachineBlockComponent(),
        PianoBlock => new PianoBlockComponent("piano"),
        MiniPianoBlock => new PianoBlockComponent("mini_piano"),

        PlusClear => new PlusClearBlockComponent(),
        TargetClear => new TargetClearBlockComponent(),
        AllClear => new AllClearBlockComponent(),
        Sweep => new SweepBlockComponent(),
        GapFill => new GapFillBlockComponent(),

        _ => SpawnDefaultBlock(block),
    };

    /// <summary>
    /// Gives a block of an unlisted type the look of a standard block and logs it. Without this arm
    /// the switch would throw and the block would have no view at all.
    /// </summary>
    static StandardBlockComponent SpawnDefaultBlock(Block block)
    {
        Logger.Warn($"Spawning Default Block! Should have concrete implementation for {block}");
        return new();
    }
}
