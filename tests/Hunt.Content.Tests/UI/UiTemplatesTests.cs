/*
 * Builds UI templates by name on a headless engine and checks the components and references that
 * the game's windows, prompts and toasts expose. The constructor silences the log, registers the
 * templates and makes a canvas; Copy then builds a template and instantiates it under that canvas,
 * so registration has to come first. Tests that only look at wiring read the copy at once, while
 * those that need text filled in at run time step the engine before reading. Dispose ends the
 * engine after each test.
 */
using System.Numerics;
using Hunt.Content.Bundles;
using Hunt.Content.UI;
using Hunt.Engine;
using Hunt.Engine.Assets;
using Hunt.Engine.UI;
using Hunt.Game.Characters.Feedback;
using Hunt.Game.Core.UI;
using Hunt.Game.Flow;
using Hunt.Game.Hud;

namespace Hunt.Content.Tests.UI;

/// <summary>Every UI template builds, copies into a scene and carries the parts the UI framework looks for.</summary>
public sealed class UiTemplatesTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the engine already exists when the
    /// canvas object is created there.
    /// </summary>
    private readonly Hunt.Engine.Engine m_engine = new(new HeadlessPlatform(1.0 / 60.0));
    private readonly Transform m_canvas;

    public UiTemplatesTests()
    {
        Log.ConsoleEnabled = false;
        UiTemplates.Register();
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        m_canvas = canvas.Transform;
    }

    public void Dispose() => m_engine.Dispose();

    /// <summary>
    /// Tests get an instantiated copy, not the built template, so references such as m_TipText are
    /// checked as they stand after copying.
    /// </summary>
    private GameObject Copy(string name) => GameObject.Instantiate(TemplateRegistry.Build(name, name), m_canvas);

    [Theory]
    [InlineData("TipOkWindow", false, false)]
    [InlineData("TipWindow", true, false)]
    [InlineData("TipFieldWindow", true, true)]
    public void Dialogs_carry_their_message_buttons_and_field(string name, bool cancel, bool field)
    {
        var tip = Copy(name).GetComponent<TipWindow>()!;

        Assert.NotNull(tip.m_TipText);
        Assert.NotNull(tip.m_OKButton!.GetComponentInChildren<Label>());
        Assert.NotNull(tip.m_BackButton);
        // The optional parts must be absent as well as present: a row with false demands a null
        // reference, so an OK-only dialog has no cancel button at all.
        Assert.Equal(cancel, tip.m_CancelButton is not null);
        Assert.Equal(field, tip.m_InputField is not null);
        if (field)
        {
            Assert.Equal(InputContentType.IntegerNumber, tip.m_InputField!.ContentType);
        }
        // The first image found from the window down has to take raycasts.
        Assert.True(tip.GetComponentsInChildren<Image>()[0].RaycastTarget);
        Assert.True(tip.m_TipText!.FontSize >= UiStyle.BodySize);
    }

    [Theory]
    [InlineData("CanUseTip", InputNames.Submit, "Enter")]
    [InlineData("CanPickUpElement", InputNames.PickUp, "F")]
    public void The_floating_prompts_show_their_key_on_a_cap_and_hide_under_dialogs(string name, string control, string key)
    {
        var copy = Copy(name);
        // The key's text is read after one frame, and so are the control's name and the badge.
        m_engine.Step();

        var prompt = copy.GetComponent<ControlPrompt>()!;
        Assert.Equal((control, key), (prompt.m_Control, prompt.m_Key!.Text));
        // The badge has to be an object apart from the prompt's root, with the key label beneath
        // it, so switching the badge off leaves the root alone.
        Assert.True(prompt.m_Badge!.ActiveSelf && prompt.m_Badge != copy && prompt.m_Key.Transform.IsChildOf(prompt.m_Badge.Transform));
        Assert.NotNull(copy.GetComponent<HiddenWhileDialogOpen>());
    }

    [Theory]
    [InlineData("State_City", 6)]
    [InlineData("State_Mission", 8)]
    public void The_hud_lists_the_controls_each_with_its_key(string name, int rows)
    {
        var hint = Copy(name).GetComponentInChildren<ControlsHint>()!;
        m_engine.Step();

        // The row count is fixed by the data above, 6 in the city and 8 in a mission, so adding or
        // dropping a control in either hint means changing that number.
        Assert.Equal(rows, hint.m_Rows.Count);
        Assert.All(hint.m_Rows, row => Assert.NotEqual("", row.m_Key!.Text));
        Assert.Equal(1f, hint.m_Group!.Alpha);
    }

    [Fact]
    public void The_message_window_and_its_toasts_have_their_moving_parts()
    {
        var window = Copy("MsgWindow").GetComponent<MsgWindow>()!;
        var prop = Copy("PropMsgElement").GetComponent<PropMsgElement>()!;
        var exp = Copy("ExpMsgElement").GetComponent<PropMsgElement>()!;
        var prompt = Copy("CanPickUpElement").GetComponent<CanPickUpMsgElement>()!;

        Assert.NotNull(window.m_MsgContent);
        Assert.Equal(3, window.m_MaxShowElement);
        foreach (var toast in new[] { prop, exp })
        {
            Assert.NotNull(toast.m_Parent);
            // The moving parent must be a different transform from the toast's own root.
            Assert.NotSame(toast.Transform, toast.m_Parent);
            Assert.NotNull(toast.m_PropName);
            Assert.NotNull(toast.m_Count);
            Assert.NotNull(toast.m_Icon);
        }
        // Only the prop toast is asked for a size label; the loop above covers what both toasts
        // share.
        Assert.NotNull(prop.m_Size);
        Assert.NotNull(prompt.m_Title);
        Assert.NotNull(prompt.m_Icon);
    }

    [Fact]
    public void The_loading_overlay_has_its_mask_picture_progress_and_pictures_over_everything()
    {
        var overlay = Copy("LoadingUI").GetComponent<LoadingUI>()!;

        Assert.Equal(1000, overlay.GetComponent<Canvas>()!.SortOrder);
        Assert.True(overlay.m_Mask!.RaycastTarget);
        // The picture's parent starts inactive, so a fresh overlay shows no picture until
        // something switches that parent on.
        Assert.False(overlay.m_BackGround!.Transform.Parent!.GameObject.ActiveSelf);
        Assert.NotNull(overlay.m_ProgressInfo);
        Assert.Equal(ImageType.Filled, overlay.m_ProgressImg!.Type);
        Assert.Equal(LoadingPictures.Count, overlay.m_BackGroundImages.Count);
        // One sprite for each loading picture, all of the size the painter declares, which ties
        // the template to LoadingPictures.
        Assert.All(overlay.m_BackGroundImages, s => Assert.Equal((LoadingPictures.Width, LoadingPictures.Height), (s.Texture.Width, s.Texture.Height)));
    }

    [Theory]
    [InlineData("GetItemWindow")]
    [InlineData("EndSettlementWindow")]
    public void The_result_windows_have_a_picture_and_a_way_back(string name)
    {
        var window = Copy(name);

        Assert.NotNull(window.Transform.Find("BackGround")!.GetComponent<Image>());
        Assert.NotNull(window.Transform.Find("Back")!.GetComponent<CustomButton>());
        // Both windows share the checks above; only the component on the root differs, so the name
        // picks which type to look for.
        Assert.True(name == "GetItemWindow" ? window.GetComponent<GetItemWindow>() is not null : window.GetComponent<EndSetItementWindow>() is not null);
    }

    [Fact]
    public void Every_scene_carries_the_connection_lost_panel_of_the_canvas_template()
    {
        // Writes a subtree as nested names, for example A(B(),C()), so two panels compare equal
        // only if names, nesting and child order all agree. Components and positions play no part.
        static string Shape(Transform node) => node.GameObject.Name + "(" + string.Join(",", node.Children.Select(Shape)) + ")";
        var scene = Hunt.Content.Scenes.SceneParts.Canvas().Transform.Find("Pnl_DiscardConnection")!;

        Assert.Equal(Shape(TemplateRegistry.Build("Canvas", "Canvas").Transform.Find("Pnl_DiscardConnection")!), Shape(scene));
        Assert.False(scene.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_reward_window_is_not_titled_like_its_mission_section()
    {
        // FindDeep is used because the title need not be a direct child of the window.
        var title = Copy("GetItemWindow").Transform.FindDeep("Title")!.GetComponent<Label>()!;

        Assert.NotEqual(GetItemWindow.MissionTitle, title.Text);
    }

    [Fact]
    public void The_scene_canvas_hides_its_connection_lost_panel_and_the_mask_catches_touches()
    {
        var canvas = TemplateRegistry.Build("Canvas", "Canvas");
        var mask = Copy("UIMask");

        Assert.NotNull(canvas.GetComponent<Canvas>());
        Assert.False(canvas.Transform.Find("Pnl_DiscardConnection")!.GameObject.ActiveSelf);
        Assert.True(mask.GetComponent<Image>()!.RaycastTarget);
        Assert.NotNull(Copy("EffectCanvas").GetComponent<Canvas>());
    }

    // Best fit once held every number to the label's built size, so a critical hit read like any other.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(1, 2)]
    public void A_damage_number_shows_whole_at_the_size_of_its_hit_and_the_colour_of_its_sharpness(int isCritical, int relation)
    {
        var number = Copy("DamageCount").GetComponent<DamageCountText>()!;
        var label = number.m_Text!;

        number.Show("9999", isCritical, relation, Vector3.Zero);
        // No frame is stepped here, so the layout is run by hand before ShownFontSize and Lines
        // are read.
        label.Layout(label.RectTransform.Size);

        // Without this check, equal sizes for both kinds of hit would let the next assert pass
        // while criticals looked like ordinary hits.
        Assert.True(number.m_TextSize[1] > number.m_TextSize[0]);
        Assert.Equal(number.m_TextSize[isCritical], label.ShownFontSize);
        // A single line holding all four digits shows the number was neither wrapped nor cut at
        // the larger size.
        Assert.Equal("9999", Assert.Single(label.Lines).Text);
        Assert.Equal(number.m_Color[relation], label.Color);
    }

    [Fact]
    public void Bundle_ui_lists_every_template_once()
    {
        var bundles = new BundleSet();

        new UiBundleContent().AddTo(bundles);

        // Equal counts catch a template missing from the bundle or added twice; the next assert
        // makes sure the game's bundle list includes this content.
        Assert.Equal(UiTemplates.Names.Count(), bundles.For("ui").Count);
        Assert.Contains(GameBundles.Contents, c => c is UiBundleContent);
    }
}
