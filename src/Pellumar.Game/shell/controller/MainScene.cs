namespace Pellumar.Game.Shell;

/// <summary>
/// Composes the scene "main". Screens and popups are found by their types and laid out when first fetched;
/// a world or another fixture of the scene takes one line here.
/// </summary>
public static class MainScene
{
    public static Scene Build()
    {
        var scene = new Scene(QJGameInitialiser.MAIN_SCENE_NAME);
        scene.Add(new Node("Templates").With(new TemplateInstantiator()));
        scene.Add(new Node("Main Camera").With(new Camera { IsMain = true, Background = Theme.WaterDeep }));

        var screens = AddCanvas(scene, "ScreenCanvas", CanvasOrder.Screens);
        var popups = AddCanvas(scene, "PopupCanvas", CanvasOrder.Popups);
        var nonFishPopups = AddCanvas(scene, "NonFishPopupCanvas", CanvasOrder.NonFishPopups);
        Panels.AddAll(screens.Node, popups.Node);

        var pond = scene.Add(PondClass.Make()).Get<PondClass>()!;
        var myPond = scene.Add(VaelPondClass.Make()).Get<VaelPondClass>()!;

        // Out of sight until the gem popup adopts them.
        scene.Add(new Node("QuestHolder").Hidden().With(ChallengesDisplayGroup.Make(out var quests)));
        var controller = new GameController
        {
            ScreenCanvas = screens,
            PopupCanvas = popups,
            NonFishPopupCanvas = nonFishPopups,
            AlertCanvas = AddCanvas(scene, "AlertCanvas", CanvasOrder.Alerts),
            screenNavigator = screens.Node.Add(new ScreenNavigator(screens.Node, popups.Node, nonFishPopups.Node)),
            Pond = pond,
            MainPondColourController = pond.Water.Colours,
            MyPond = myPond,
            QuestDisplayGroup = quests,
        };
        scene.Add(new Node("GameController").With(controller).With(new MainSceneAdditiveLoadHelper(screens.Node, nonFishPopups.Node)));
        return scene;
    }

    internal static Canvas AddCanvas(Scene scene, string name, int order) => scene.Add(new Node(name)).Add(new Canvas { SortOrder = order });
}
