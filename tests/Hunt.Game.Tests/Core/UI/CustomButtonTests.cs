/*
 * Drives a CustomButton with simulated mouse input and checks its actions, sounds, scaling,
 * selection picture and text colours. MakeButton builds a canvas with one button and routes its
 * three actions into m_events, while sounds gather in Services.Sounds. Tests then compare those
 * two logs, or read the button's components directly.
 */
using System.Numerics;
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Core.UI;

namespace Hunt.Game.Tests.Core.UI;

public sealed class CustomButtonTests : UITestBase
{
    /// <summary>
    /// Over hits the button that MakeButton places and Off misses it; the path steps depend on
    /// that.
    /// </summary>
    private static readonly Vector2 Over = new(960, 540);
    private static readonly Vector2 Off = new(100, 100);

    private readonly List<string> m_events = [];

    private CustomButton MakeButton()
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var button = TestTemplates.Button(canvas, "Button", Vector2.Zero);
        button.m_DownAudio = "down";
        button.onDown = () => m_events.Add("onDown");
        button.onUp = () => m_events.Add("onUp");
        button.onClick = () => m_events.Add("onClick");
        Engine.Step();
        return button;
    }

    // Each step: where the pointer is and whether it is pressed.
    [Theory]
    [InlineData("over down, over up", "onDown onUp onClick", "down CustomButton")]
    [InlineData("over down, off down, off up", "onDown", "down")]
    [InlineData("over down, off down, over down, over up", "onDown onUp onClick", "down CustomButton")]
    [InlineData("off down, over down, over up", "", "")]
    public void A_release_counts_only_over_the_button(string path, string expectedActions, string expectedSounds)
    {
        // The press must begin on the button. Leaving and returning while held still completes the
        // click, but a press begun outside gives no action at all, not even onUp. The
        // "CustomButton" sound is expected only with a completed click.
        MakeButton();
        foreach (var step in path.Split(", "))
        {
            var parts = step.Split(' ');
            MouseAt(parts[0] == "over" ? Over : Off, parts[1] == "down");
        }

        Assert.Equal(expectedActions, string.Join(' ', m_events));
        Assert.Equal(expectedSounds, string.Join(' ', Services.Sounds));
    }

    [Fact]
    public void A_disabled_button_runs_and_plays_nothing()
    {
        var button = MakeButton();
        button.SetEnable(false);

        MouseAt(Over, true);
        MouseAt(Over, false);

        Assert.Empty(m_events);
        Assert.Empty(Services.Sounds);
    }

    [Fact]
    public void Holding_grows_the_target_to_its_click_scale_in_a_tenth_of_a_second_and_releasing_shrinks_it_back()
    {
        var button = MakeButton();
        button.m_IsClickScale = true;

        MouseAt(Over, true);
        // A tenth of a second may end just short of the target, so 1.19 is accepted here; two more
        // frames must then land on exactly 1.2.
        StepSeconds(0.1f);
        Assert.True(button.Transform.LocalScale.X >= 1.19f, $"{button.Transform.LocalScale.X} after 0.1 s");
        Steps(2);
        Assert.Equal(new Vector3(1.2f), button.Transform.LocalScale);

        MouseAt(Over, false);
        StepSeconds(0.1f);
        Steps(2);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
    }

    [Fact]
    public void Selecting_swaps_the_picture_once_and_deselecting_restores_the_first_one()
    {
        var button = MakeButton();
        var image = button.GetComponent<Image>()!;
        var normal = UICommon.TextureToSprite(new Texture2D(2, 2, "normal"));
        var selected = UICommon.TextureToSprite(new Texture2D(2, 2, "selected"));
        image.Sprite = normal;
        button.GetComponent<Button>()!.SpriteState.SelectedSprite = selected;

        button.SetSelect(true);
        // Clearing the sprite works as a probe. If the second select applied the picture again it
        // would no longer be null, and if it saved the current picture again, deselecting would
        // restore null instead of normal.
        image.Sprite = null;
        button.SetSelect(true);
        Assert.Null(image.Sprite);

        button.SetSelect(false);
        Assert.Same(normal, image.Sprite);
    }

    [Fact]
    public void Text_colours_come_back_as_they_were_before_the_first_change()
    {
        var button = MakeButton();
        var label = button.GetComponentInChildren<Label>()!;
        label.Color = Color.Green;

        // Two changes in a row show that the saved colour is the first one: saving again on the
        // second call would bring back red, not green.
        button.SetAllTextColor("#FF0000");
        button.SetAllTextColor("#0000FF");
        Assert.Equal(Color.Blue, label.Color);

        button.ResetAllTextColor();
        Assert.Equal(Color.Green, label.Color);
    }

    [Fact]
    public void Reset_empties_the_labels_and_the_actions()
    {
        var button = MakeButton();
        button.SetText("确认", 0);
        // Index 5 has no label behind it; the call must pass without throwing.
        button.SetText("ignored", 5);

        button.ResetButton();
        MouseAt(Over, true);
        MouseAt(Over, false);

        Assert.Equal("", button.GetComponentInChildren<Label>()!.Text);
        Assert.Empty(m_events);
    }
}
