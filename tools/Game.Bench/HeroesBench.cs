/*
 * Measures two views that show many items in cells: the game's equipment bag and a recycling grid
 * assembled by hand. Each gets its own headless host on the same scratch folder, the bag first.
 * Bag boots the game, fills the save, opens the page by event and toggle, and only then times it.
 * Grid boots no scene; it wires the scroll view, cell template and bind callback itself, then
 * moves the content each frame and counts the binds.
 */
namespace Game.Bench;

/// The equipment page's bag at fifty pieces (redrawn, and reloaded from the save), and frames of
/// a scrolling recycling grid of 500 cells of which only the visible ones are bound.
public sealed class HeroesBench : IBenchmark
{
    public string Name => "heroes";

    public void Run()
    {
        using var scratch = new ScratchFolder("heroes-bench");
        var data = scratch.Folder;
        try
        {
            Bag(new HeadlessHost(data));
            Grid(new HeadlessHost(data));
        }
        finally
        {
            Engine.Reset();
        }
    }

    static void Bag(HeadlessHost host)
    {
        host.Boot("Boot");
        var modules = ((UIModuleController)FGameMain.Instance.GetController<IUIModuleController>()).Modules;
        host.RunUntil(() => modules.OfType<LoginViewModule>().Single().IsActive, 600);
        FGameMain.Instance.GetController<IPlayerDataController>().InitPlayerInfo();
        var save = SaveSystem.GetOrCreate();
        // The remainders vary the pieces: i = 7 passes 4, 2403, 2, 2 and 70. The pattern repeats
        // after 30, so with fifty pieces the last twenty have the arguments of the first twenty,
        // which gives the sort equal entries to deal with.
        for (int i = 0; i < SaveSystem.BagCapacity; i++) save.CheckAddEquip(3 + i % 6, 2301 + (i % 6) * 100 + i % 5, 1 + i % 6, i % 5, 10 * (i % 10));
        var bus = FGameMain.Instance.GetSystem<IUIModuleSystem>();
        bus.DispatchEvent(UINotifEnum.OPEN_HERO_PANEL, 101);
        host.RunFrames(3);
        var hero = modules.OfType<HeroViewModule>().Single().View;
        hero.view.zhungbei_Tog.isOn = true;
        host.RunFrames(3);
        var bag = Inventory.instance;
        // The printed count shows whether the pieces put into the save reached the bag being
        // timed.
        Console.WriteLine($"   bag: {bag.itemList.Count} pieces in {bag.slotList.Count} cells");
        FrameTiming.Measure("bag: redraw of 50 pieces", 2000, bag.UpdateInventoryUI);
        FrameTiming.Measure("bag: reload from the save, sort and redraw", 500, PlayerStatus.instance.ReadInventoryData);
        FrameTiming.Measure("bag: whole frame with the page shown", 500, () => { host.Step(); UiFrame.LayOutAndBuildDrawList(); });
    }

    static void Grid(HeadlessHost host)
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var view = new GameObject("View");
        view.transform.SetParent(canvas.transform, false);
        var viewRect = view.AddComponent<RectTransform>();
        viewRect.sizeDelta = new Vector2(1060, 700);
        view.AddComponent<ScrollRect>();
        var content = new GameObject("Content");
        content.transform.SetParent(view.transform, false);
        var contentRect = content.AddComponent<RectTransform>();
        // Anchors and pivot sit at the top left corner, so a growing y in anchoredPosition moves
        // the content up and brings later rows into view.
        contentRect.anchorMin = contentRect.anchorMax = contentRect.pivot = new Vector2(0, 1);
        var cell = GameObject.CreateTemplate("Cell");
        cell.AddComponent<RectTransform>();
        var label = GameObject.CreateTemplate("Label");
        label.transform.SetParent(cell.transform, false);
        label.AddComponent<RectTransform>();
        var text = label.AddComponent<Text>();
        var keys = cell.AddComponent<SerializableKeyObject>();
        // The bind callback finds the label by this key, so the two strings must stay the same.
        keys.data.Add(new KeyObjectData { key = "name_Text", obj = text });
        var grid = content.AddComponent<AdaptiveReuseGrid>();
        grid.cellSize = new Vector2(170, 200);
        grid.spacing = new Vector2(6, 6);
        grid.itemPrefab = cell;
        grid.scrollViewRectTransform = viewRect;
        grid.Init();
        // The strings are made beforehand, so binding a cell in a timed frame builds none.
        var names = Enumerable.Range(0, 500).Select(i => "技能 " + i).ToArray();
        int bound = 0;
        // Set before itemCount, so that no cell is shown before there is a callback to fill and
        // count it.
        grid.OnItemShow = item => { bound++; item.itemData.Get<Text>("name_Text").text = names[item.index]; };
        grid.itemCount = names.Length;
        host.RunFrames(2);
        Console.WriteLine($"   grid: 500 items, {grid.items.Count} cells made");
        float y = 0, step = 37;
        int frames = 0;
        // Drops the binds of the first layout. From here both counters also run through
        // FrameTiming's 50 warm-up frames, so their ratio covers the same 3,050 frames.
        bound = 0;
        FrameTiming.Measure("grid: scroll frame of 500 items", 3000, () =>
        {
            y += step;
            // The scroll bounces between the ends: step 433 reaches 16,021, the sign flips, and
            // the next frame is back at 15,984. With six cells to a row, 84 rows of 206 stand
            // about 17,300 high, so the view of 700 stays over the content.
            if (y > 16000 || y < 0) step = -step;
            contentRect.anchoredPosition = new Vector2(0, y);
            host.Step();
            frames++;
        });
        Console.WriteLine($"   grid: {(float)bound / frames:0.0} cells bound per frame, at most {grid.items.Count(i => i.index >= 0)} bound at once");
    }
}
