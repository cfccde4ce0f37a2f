/*
 * Tests the one shared mask that UIMask shows and hides: repeated shows, its place above its
 * siblings and its renewal under a new root. The mask is kept in a static field, which UITestBase
 * clears around each test.
 */
using System.Numerics;
using Hunt.Engine;
using Hunt.Game.Core.UI;

namespace Hunt.Game.Tests.Core.UI;

public sealed class UIMaskTests : UITestBase
{
    [Fact]
    public void Shows_are_not_counted_one_hide_ends_them_all()
    {
        MakeRoot();

        var first = UIMask.Show();
        var second = UIMask.Show();
        UIMask.Hide();

        Assert.Same(first, second);
        Assert.False(first!.ActiveSelf);
    }

    [Fact]
    public void The_mask_is_drawn_over_everything_and_swallows_presses()
    {
        var root = MakeRoot();
        var pressed = 0;
        var button = TestTemplates.Button(root.GameObject, "Under", Vector2.Zero);
        button.onUp = () => pressed++;

        var mask = UIMask.Show()!;
        // This node lands after the mask among the children, so the second Show has to move the
        // mask to the end again.
        TestTemplates.Node(root.GameObject, "Later", Vector2.Zero, Vector2.One);
        UIMask.Show();
        Click(button);

        Assert.Equal(root.Transform.ChildCount - 1, mask.Transform.SiblingIndex);
        Assert.Equal(0, pressed);

        UIMask.Hide();
        // The same click now gets through, which shows that the mask blocked it before and not a
        // wrong position.
        Click(button);
        Assert.Equal(1, pressed);
    }

    [Fact]
    public void After_a_scene_change_the_mask_is_made_again_under_the_new_root()
    {
        var oldRoot = MakeRoot();
        var oldMask = UIMask.Show();
        // The old mask was a child of this root and goes with it, so the static reference is stale
        // and Show must not hand it out again.
        GameObject.DestroyImmediate(oldRoot.GameObject);

        var newRoot = MakeRoot();
        var newMask = UIMask.Show();

        Assert.NotSame(oldMask, newMask);
        Assert.Same(newRoot.Transform, newMask!.Transform.Parent);
    }
}
