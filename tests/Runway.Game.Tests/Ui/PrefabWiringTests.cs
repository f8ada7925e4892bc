/*
 * Checks that the prefab builders leave nothing unset that the run interface, stage panel, overlay
 * and title screen rely on. Most tests open a scene through UiFixture and inspect the parts kept
 * in its Level or Entry, using PrefabFields to find empty fields and buttons without listeners.
 * The others build prefabs directly or compare their sort orders.
 */
namespace Runway.Game.Tests.Ui;

public class PrefabWiringTests
{
    [Fact]
    public void Every_scene_setting_of_the_run_interface_is_set_and_sized_for_the_coin_flight()
    {
        using var game = new UiFixture();
        game.Open(1);
        var h = UiFixture.Level.handler;

        // Player data is exempt from the check; any other public reference, list or array left
        // empty is reported by name.
        Assert.Empty(PrefabFields.Missing(h, nameof(UIHandler.playerData)));
        Assert.Equal(3, h.stars.Count);
        Assert.Equal(h.numCoins, h.coinsSmallList.Count);
        // Coins and trails must match in number, so that each coin has a trail to fly with.
        Assert.Equal(h.coinsSmallList.Count, h.coinsTrailsList.Count);
        Assert.Equal(3, h.middlePathsList.Length);
        Assert.All(h.stars, s => Assert.False(s.activeSelf));
        Assert.All(h.coinsSmallList, c => Assert.False(c.gameObject.activeSelf));
        Assert.All(h.coinsTrailsList, t => Assert.Same(h.coinsTrailsParent, t.transform.parent));
        // The trails' parent stands at the scene root, outside any canvas, since trails are placed
        // in world space.
        Assert.Null(h.coinsTrailsParent!.parent);
        // A trail nearer than the near clip plane would not be drawn.
        Assert.True(h.trailZPos > Camera.main!.nearClipPlane);
        Assert.True(h.randomCircleRadius > 10f, "the coins would not visibly spread");
        Assert.Same(UiFixture.Level.set, h.fashionSetMain);
        Assert.Equal(0, Debug.ExceptionCount);
    }

    [Fact]
    public void Every_scene_setting_of_the_stage_panel_is_set_and_it_takes_over_the_run_parts()
    {
        using var game = new UiFixture();
        game.Open(1);
        var p = UiFixture.Level.panel;
        var run = UiFixture.Level.run;

        // The exempted fields may still be empty at this point; the path arrays and the price tag
        // list are not settings of the prefab.
        Assert.Empty(PrefabFields.Missing(p, nameof(UIFashionPanel.playerData), nameof(UIFashionPanel.fashionPropPriceTagList),
            nameof(UIFashionPanel.coinsPathLeft), nameof(UIFashionPanel.coinsPathMiddle), nameof(UIFashionPanel.coinsPathRight)));
        // The panel must hold the run interface's own joystick, win panel and backdrop, because a
        // second copy would be changed without the player seeing it.
        Assert.Same(run.joystick, p.dynamicJoystick);
        Assert.Same(run.handler.winPanel, p.winPanelCanvasGrp!.gameObject);
        Assert.Same(run.handler.winLoseBG, p.winLoseBgCanvasGrp!.gameObject);
        Assert.Equal(p.coinsSmallList.Count, p.fashionCoinTrailsList.Count);
        Assert.Equal(3, p.middleTransformPoints.Length);
        Assert.NotNull(p.tooLonelyText!.GetComponent<CanvasGroup>());
        Assert.NotNull(p.fashionPropPriceTagTemplate!.priceText);
        Assert.NotNull(p.fashionPropPriceTagTemplate.canvasGrp);
        Assert.False(p.fashionPropPriceTagTemplate.gameObject.activeSelf);
        // The stage panel starts both invisible and deaf to input; with alpha 0 alone it could
        // still swallow taps meant for the run interface.
        Assert.Equal(0f, p.fashionCanvasGrpMain!.alpha);
        Assert.False(p.fashionCanvasGrpMain.interactable || p.fashionCanvasGrpMain.blocksRaycasts);
        Assert.Same(UiFixture.Level.overlay.GetComponent<UIBlackBg>(), UIBlackBg.instance);
        Assert.Equal(0, Debug.ExceptionCount);
    }

    [Theory]
    [InlineData("run interface")]
    [InlineData("stage panel")]
    [InlineData("black overlay")]
    [InlineData("title screen")]
    public void A_prefab_comes_back_inactive_with_its_canvases_at_the_root(string prefab)
    {
        using var game = new UiFixture();
        game.Open(1);
        // These are fresh builds that nothing has activated, unlike the copies that opening the
        // level switched on.
        var roots = prefab switch
        {
            "run interface" => RunInterfacePrefab.Build(UiFixture.Theme).roots,
            "stage panel" => FashionPanelPrefab.Build(null, null, null).roots,
            "black overlay" => new[] { BlackOverlayPrefab.Build() },
            _ => EntryScreenPrefab.Build().roots,
        };

        Assert.All(roots, r => Assert.False(r.activeSelf, r.name + " is active"));
        var canvases = new List<Canvas>();
        // The roots are inactive, so a search without includeInactive would find no canvas.
        foreach (var root in roots) root.GetComponentsInChildren(canvases, includeInactive: true);
        Assert.NotEmpty(canvases);
        Assert.All(canvases, c => Assert.Null(c.transform.parent));
    }

    [Fact]
    public void The_black_overlay_draws_above_the_stage_panel_which_draws_above_the_run_interface()
    {
        // A higher order draws later, so the overlay can cover both of the other canvases.
        Assert.True(BlackOverlayPrefab.SortOrder > FashionPanelPrefab.SortOrder);
        Assert.True(FashionPanelPrefab.SortOrder > RunInterfacePrefab.SortOrder);
    }

    [Theory]
    [InlineData("run interface")]
    [InlineData("stage panel")]
    [InlineData("title screen")]
    public void Every_button_has_an_action(string prefab)
    {
        using var game = new UiFixture();
        // Only the title screen lives in scene 0; the other two canvases belong to a level.
        game.Open(prefab == "title screen" ? 0 : 1);
        var canvas = prefab switch
        {
            "run interface" => UiFixture.Level.run.canvas,
            "stage panel" => UiFixture.Level.stage.canvas,
            _ => UiFixture.Entry.titleCanvas,
        };
        var buttons = new List<Button>();
        canvas.GetComponentsInChildren(buttons, includeInactive: true);
        // The price tag template's copies are bound to their props as the stage registers them.
        var template = UiFixture.Level.panel.fashionPropPriceTagTemplate!.transform;
        // Leaving the template in would fail the check, as it has no action of its own.
        buttons.RemoveAll(b => b.transform == template);

        Assert.NotEmpty(buttons);
        Assert.All(buttons, b => Assert.True(PrefabFields.Listeners(b) > 0, b.gameObject.name + " does nothing"));
    }
}
