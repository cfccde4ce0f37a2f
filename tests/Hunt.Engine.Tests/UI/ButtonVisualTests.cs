/*
 * Checks how button states and canvas group fades reach the screen, by reading the UI's draw list.
 * Each test builds one image on the canvas, so the first vertex or command belongs to it. Results
 * are read straight after MouseAt, whereas a changed property gets an Engine.Step first.
 */
using System.Numerics;
using Hunt.Engine.UI;

namespace Hunt.Engine.Tests.UI;

public sealed class ButtonVisualTests : UITestBase
{
    /// <summary>
    /// Needs a frame to have been drawn, or there is no vertex to read.
    /// </summary>
    private Color32 DrawnColour() => UI.DrawList.Vertices[0].Color;

    [Fact]
    public void A_tinted_button_darkens_while_pressed_and_fades_when_disabled()
    {
        var rect = Node("Button", CanvasObject.Transform, new Vector2(500, 500), new Vector2(200, 100));
        rect.GameObject.AddComponent<Image>();
        var button = rect.GameObject.AddComponent<Button>();
        Engine.Step();
        Assert.Equal(new Color32(255, 255, 255, 255), DrawnColour());

        MouseAt(new Vector2(500, 500), true);
        Assert.Equal((Color32)button.PressedColor, DrawnColour());
        MouseAt(new Vector2(500, 500), false);

        button.Interactable = false;
        Engine.Step();
        Assert.Equal((Color32)button.DisabledColor, DrawnColour());
    }

    [Fact]
    public void A_sprite_swap_button_shows_its_pressed_sprite_and_gets_its_own_back()
    {
        var normal = Sprite.FromTexture(new Texture2D(4, 4, "normal"));
        var pressed = Sprite.FromTexture(new Texture2D(4, 4, "pressed"));
        var rect = Node("Button", CanvasObject.Transform, new Vector2(500, 500), new Vector2(200, 100));
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = normal;
        var button = rect.GameObject.AddComponent<Button>();
        button.Transition = ButtonTransition.SpriteSwap;
        // The swap replaces the image's own Sprite, so the button must remember the normal one to
        // put it back on release.
        button.SpriteState.PressedSprite = pressed;
        Engine.Step();

        MouseAt(new Vector2(500, 500), true);
        Assert.Same(pressed, image.Sprite);
        Assert.Same(pressed.Texture, UI.DrawList.Commands[0].Texture);
        MouseAt(new Vector2(500, 500), false);
        Assert.Same(normal, image.Sprite);
    }

    [Fact]
    public void A_canvas_group_fades_its_subtree_on_real_time_and_can_stop_blocking_pointers()
    {
        var panel = Node("Panel", CanvasObject.Transform, new Vector2(500, 500), new Vector2(200, 100));
        panel.GameObject.AddComponent<Image>();
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        // With game time stopped, the fade can advance on unscaled time alone.
        Time.TimeScale = 0f;
        group.Alpha = 0f;
        group.FadeTo(1f, 0.5f, ignoreTimeScale: true);
        // Fifteen frames of 1/60 s are 0.25 s, half of the 0.5 s fade, hence the alpha of 0.5
        // below.
        for (var i = 0; i < 15; i++)
        {
            Engine.Step();
        }

        Assert.Equal(0.5f, group.Alpha, 2);
        // Half of 255 is 127.5; the range leaves room for rounding and a small timing error.
        Assert.InRange(DrawnColour().A, 120, 135);
        Time.TimeScale = 1f;

        Assert.True(UI.IsPointerOverUI(new Vector2(500, 500)));
        // The panel stays visible but stops being a pointer target, which takes effect with the
        // next frame.
        group.BlocksRaycasts = false;
        Engine.Step();
        Assert.False(UI.IsPointerOverUI(new Vector2(500, 500)));
    }
}
