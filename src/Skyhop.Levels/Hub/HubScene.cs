using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;
using Skyhop.Engine.UI;
using Skyhop.Game.Monetisation.Ads;
using Skyhop.Game.Monetisation.Analytics;
using Skyhop.Game.Progress.Save;
using Skyhop.Levels.Kit;
using Skyhop.Levels.Kit.Adverts;
using Skyhop.Levels.Kit.Characters;
using Skyhop.Levels.Kit.Progress;
using Skyhop.Levels.Characters;
using Skyhop.Levels.Menus;
using Skyhop.Levels.Kit.Ui;

using EngineCamera = Skyhop.Engine.Rendering.Camera;

namespace Skyhop.Levels.Hub;

/// <summary>
/// The title and hub: a small plaza with the player's character standing in the middle (a turnable
/// preview), the balances top right, and the menu down the left side: Play, Shop, Daily tasks, Settings, Quit.
/// The banner shows here. The first scene of the game, so the save owner is born here.
/// </summary>
public static class HubScene
{
    public const string Name = "Hub";

    /// <summary>Pixels per metre of the character on a 1920 × 1080 screen.</summary>
    private static readonly Vec3 PivotSize = new(200f, 200f, 200f);

    private static readonly (string Name, string Key, ButtonKind Kind, Func<HubFlow, Action> Click)[] Menu =
    [
        ("Play", "hub.play", ButtonKind.Go, f => f.Play),
        ("Shop", "hub.shop", ButtonKind.Calm, f => f.Shop),
        ("Daily Tasks", "hub.tasks", ButtonKind.Calm, f => f.DailyTasks),
        ("Settings", "hub.settings", ButtonKind.Calm, f => f.Settings),
        ("Quit", "hub.quit", ButtonKind.Stop, f => f.Quit),
    ];

    public static void Build(Scene scene)
    {
        TotalSave.Ensure(scene);
        BuildPlaza(new LevelKit(scene));

        SceneObject flowObject = scene.CreateObject("Hub Flow");
        var ads = flowObject.AddComponent(new ADS_Controller());
        flowObject.AddComponent(new BannerRule { Ads = ads, Show = true });
        flowObject.AddComponent(new AppAnalyticsManager());
        var flow = flowObject.AddComponent(new HubFlow());

        SceneObject root = UiWidgets.Screen(scene, "Hub Menu");
        SceneObject logo = UiWidgets.Element(root, "Logo", Vec2.Zero, new Vec2(UiStyle.Margin, UiStyle.Margin), new Vec2(340f, 84f));
        UiWidgets.Panel(logo);
        UiWidgets.Label(logo, "Skyhop", UiStyle.TitleText * 1.2f);
        for (int i = 0; i < Menu.Length; i++)
        {
            var item = Menu[i];
            UIButton button = Labels.Button(root, item.Name, item.Key, item.Kind, Vec2.Zero, new Vec2(UiStyle.Margin + 170f, 170f + i * 92f), item.Click(flow), new Vec2(340f, 76f));
            if (item.Name == "Daily Tasks")
            {
                TasksBadge.Build(button);
            }
            if (item.Name == "Play")
            {
                button.Object.AddComponent(new StartHerePulse());
            }
        }
        BalanceView.Build(root);
        SceneObject message = UiWidgets.Element(root, "Message", new Vec2(0.5f, 1f), new Vec2(0f, -80f), new Vec2(480f, 56f));
        flow.Message = message.AddComponent(new Toast { Panel = UiWidgets.Panel(message), Text = UiWidgets.Label(message, "", UiStyle.BodyText) });
        // Between the logo and the balances, above the character's head.
        SaveNotice.Build(scene, fromTop: 0f);

        CharacterPreview preview = CharacterPreviewBuilder.Build(root, "Character", CharacterLook.Man, PivotSize);
        preview.Area.AnchoredPosition = new Vec2(60f, -20f);
        preview.Area.SizeDelta = new Vec2(360f, 480f);
        preview.Viewer.CanRotation = true;
        preview.Viewer.pivotTransform!.EulerAngles = new Vec3(0f, 335f, 0f);
        // The player's own character: both models for the skin to choose from, dressed from the save and
        // again whenever the shop changes what is worn.
        SceneObject models = preview.Model.Root.Parent!;
        CharacterModelBuilder.Build(models, CharacterLook.Woman);
        var wardrobe = preview.View.Object.AddComponent(new Wardrobe { Models = models });
        preview.View.Object.AddComponent(new PlayerOutfit { Wardrobe = wardrobe, FollowChanges = true });
    }

    private static void BuildPlaza(LevelKit kit)
    {
        SceneObject camera = kit.Scene.CreateObject("Main Camera");
        camera.Tag = EngineCamera.MainCameraTag;
        camera.LocalPosition = new Vec3(0f, 3.4f, -9f);
        camera.LocalRotation = Rotation.FromEuler(new Vec3(14f, 0f, 0f));
        camera.AddComponent(new EngineCamera { FieldOfView = 55f });

        kit.Platform("Plaza", Vec3.Zero, 0f, new Vec3(14f, 1f, 10f), Palette.Sky);
        kit.Platform("Dais", new Vec3(0f, 0f, 0.5f), 0.3f, new Vec3(4f, 0.3f, 4f), Palette.Lemon);
        Color[] colours = Palette.Candy;
        for (int i = 0; i < 6; i++)
        {
            float x = -6f + i * 2.4f;
            kit.Pillar($"Post {i + 1}", new Vec3(x, 0f, 4.4f), 1.2f + (i % 2) * 0.6f, 0.6f, colours[i % colours.Length]);
        }
        kit.Platform("Far Island", new Vec3(-9f, 0f, 16f), -1f, new Vec3(6f, 2f, 6f), Palette.Mint);
        kit.Platform("Near Island", new Vec3(10f, 0f, 12f), 1.5f, new Vec3(4f, 1f, 4f), Palette.Coral);
    }
}
