using System.Numerics;
using Pawland.Game.Content;
using Pawland.Game.Core;
using Pawland.Game.Ui;
using Pawland.Game.World;
using Pawland.Platform.Audio;
using Pawland.Platform.Core;
using Pawland.Platform.Rendering;
using Pawland.Platform.Ui;
using static Pawland.Game.Ui.UiAnchors;

namespace Pawland.Game.Scenes;

/// <summary>
/// Puts the shops into the home world: the three catalogues on the controller object, the stand for the
/// preview pet, and the goods of each shop window (the fashion shop, the VIP store, the barber shop and the
/// experience store) as grids of item icons with their prices, requirements and owned, worn and locked marks.
/// Runs after the HUD's layout, filling the shop frames it made.
/// </summary>
internal sealed partial class ShopsBuilder
{
    /// <summary>Where the HUD's side windows sit: their centre from the right middle of the screen, and their size.</summary>
    private static readonly Vector2 WindowAt = new(-420, 20);
    private static readonly Vector2 WindowSize = new(760, 820);

    private readonly Engine engine;
    private readonly Manager_World_UI ui;
    private readonly Manager_World_Buttons buttons;
    private readonly GameObject controller;
    private readonly UiKit kit;
    private readonly GameObject canvas;
    private readonly ShopIcons icons;
    private readonly string race;
    private Fashion_Shop_Catalogue fashion = null!;
    private VIP_Store_Catalogue vip = null!;
    private Barber_Shop_Catalogue barber = null!;
    private CoinBurst? burst;
    private ShopCatalogueFile? file;

    public ShopsBuilder(Engine engine, Manager_World_UI ui, Manager_World_Buttons buttons)
    {
        this.engine = engine;
        this.ui = ui;
        this.buttons = buttons;
        controller = buttons.GameObject;
        kit = new UiKit(engine, UiPalette.Home);
        canvas = ui.panels[HomePanels.Main]!.Transform.Parent!.GameObject;
        int slot = engine.Objects.FindWithTag(GameTags.GameData)?.GetComponent<Manager_GameData>()?.currentSlot ?? 0;
        race = engine.Store.Get(StoredKeys.Race(slot));
        icons = new ShopIcons(engine, race);
    }

    private int Slot => ui.gameData?.currentSlot ?? engine.Objects.FindWithTag(GameTags.GameData)?.GetComponent<Manager_GameData>()?.currentSlot ?? 0;

    private int Level => engine.Store.Get(StoredKeys.Level(Slot));

    private int VipPoints => ui.gameData?.vipPoints ?? 0;

    /// <summary>The parts the shops are built in, one a loading step: the stock and the stand, then each shop's window (the fashion shop's shelves in two halves).</summary>
    public const int Parts = 7;

    public void Build()
    {
        for (int part = 0; part < Parts; part++)
            BuildPart(part);
    }

    /// <summary>Builds part <paramref name="part"/> (0 to <see cref="Parts"/> - 1), after the ones before it.</summary>
    public void BuildPart(int part)
    {
        switch (part)
        {
            case 0:
                Stock();
                break;
            case 1:
                BuildFashion();
                break;
            case 2:
                BuildFashionShelves(0, ShopCategories.Count / 2);
                break;
            case 3:
                BuildFashionShelves(ShopCategories.Count / 2, ShopCategories.Count);
                break;
            case 4:
                BuildVip();
                break;
            case 5:
                BuildBarber();
                break;
            case 6:
                BuildExperienceStore(file!.Experience);
                BuildCoinBurst();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(part), $"The shops are built in parts 0 to {Parts - 1}.");
        }
    }

    private void Stock()
    {
        file = ShopCatalogueFile.Default(engine.Services.Log.Warn);
        var point = BuildStage();
        fashion = controller.AddComponent(new Fashion_Shop_Catalogue { hud = ui, previewPoint = point });
        fashion.Stock(file);
        vip = controller.AddComponent(new VIP_Store_Catalogue { hud = ui, previewPoint = point });
        vip.Stock(file);
        barber = controller.AddComponent(new Barber_Shop_Catalogue());
        barber.Stock(file.Barber);
        buttons.fashionCatalogue = fashion;
        buttons.vipCatalogue = vip;
        buttons.barberCatalogue = barber;
        if (controller.GetComponent<WorldPetSpawner>() is { } spawner)
        {
            spawner.fashionCatalogue = fashion;
            spawner.vipCatalogue = vip;
        }
        buttons.hideFashionPreview = buttons.RestoreFashionPreview;
        buttons.hideVipPreview = buttons.RestoreVipPreview;
    }

    /// <summary>The stand: a pedestal and the preview point, whose scale lets vehicles at 0.3 of it show at their own size.</summary>
    private Transform BuildStage()
    {
        var stage = engine.CreateObject("ShopStage");
        var pedestal = new SceneryBatch();
        pedestal.Add(SceneryShapes.Disc, new Vector3(0, -0.12f, 0), new Vector3(0.8f, 0.12f, 0.8f), Rgba.Hex("#fff3e0"));
        pedestal.Add(SceneryShapes.Disc, new Vector3(0, -0.13f, 0), new Vector3(0.88f, 0.1f, 0.88f), Rgba.Hex("#7ec8f0"));
        var top = pedestal.Build(engine, "Pedestal")!;
        top.Transform.SetParent(stage.Transform, keepWorld: false);
        foreach (var renderer in top.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            renderer.CastsShadow = false;
        var point = engine.CreateObject("PreviewPoint", stage.Transform);
        point.Transform.LocalScale = new Vector3(1f / ShopCatalogue.VehiclePreviewScale);
        stage.AddComponent(new ShopStage { previewPoint = point.Transform, pedestal = top, worldPet = () => buttons.worldPet });
        return point.Transform;
    }

    private void BuildCoinBurst()
    {
        var layer = engine.CreateObject("CoinBurst", canvas.Transform);
        layer.AddComponent<UiRect>().Place(RightMiddle, WindowAt + new Vector2(0, WindowSize.Y / 2f - 110f), new Vector2(10, 10));
        burst = layer.AddComponent(new CoinBurst { sound = layer.AddComponent(new AudioSource { Clip = Sounds.Coin, Volume = 0.7f }) });
        for (int i = 0; i < 5; i++)
        {
            var coin = kit.Label(layer, "Coin" + i, Center, Vector2.Zero, new Vector2(60, 60), 48, bold: true);
            coin.Text = "●";
            coin.Color = kit.Palette.Coin;
            coin.Outline = kit.Palette.CoinEdge;
            coin.GameObject.SetActive(false);
            burst.coins.Add(coin.GameObject.GetComponent<UiRect>()!);
        }
        buttons.Purchased += _ => burst.Play();
    }
}
