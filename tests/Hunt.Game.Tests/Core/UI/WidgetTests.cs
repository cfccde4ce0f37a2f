/*
 * Tests small UI parts on their own: the fill animation, the scroll list and its grid factor,
 * colour parsing, the size badge and sibling sorting. Components that work over time are built on
 * bare objects and then driven by engine steps, while the static helpers are called directly. Rows
 * given back by the list are counted through the fake services.
 */
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Core.UI;
using Hunt.Game.Data;

namespace Hunt.Game.Tests.Core.UI;

public sealed class WidgetTests : UITestBase
{
    /// <summary>
    /// A wrap is counted at each whole number reached: 0.5 to 2.3 passes 1 and 2 and leaves 0.3.
    /// Ending exactly on a whole number wraps too, so 0 to 1 gives one wrap and an empty bar.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 2.3f, 2, 0.3f)]
    [InlineData(0.5f, 0.4f, 0, 0.4f)]
    [InlineData(0f, 1f, 1, 0f)]
    [InlineData(0.9f, 3f, 3, 0f)]
    public void A_fill_past_full_wraps_and_runs_the_action_at_each_wrap(float initRate, float targetRate, int expectedWraps, float expectedFill)
    {
        var go = new GameObject("Bar");
        var image = go.AddComponent<Image>();
        image.Type = ImageType.Filled;
        var anim = go.AddComponent<ImageRateAnim>();
        var wraps = 0;
        anim.m_InitRate = initRate;
        anim.m_TargetRate = targetRate;
        anim.m_Speed = 2f;
        anim.m_FillAction = () => wraps++;

        anim.Play();
        // Three seconds are 180 frames, enough for the longest row, 0.9 to 3, to finish.
        StepSeconds(3f);

        Assert.False(anim._isPlay);
        Assert.Equal(expectedWraps, wraps);
        Assert.Equal(expectedFill, image.FillAmount, 4);
    }

    [Fact]
    public void A_start_already_past_the_target_stops_there_in_the_first_frame()
    {
        var go = new GameObject("Bar");
        var image = go.AddComponent<Image>();
        var anim = go.AddComponent<ImageRateAnim>();
        // The start lies above the target, so there is nothing to run through. The fill must be
        // set to 0.4 at once and not climb on until it wraps.
        anim.m_InitRate = 0.5f;
        anim.m_TargetRate = 0.4f;

        anim.Play();
        Engine.Step();

        Assert.False(anim._isPlay);
        Assert.Equal(0.4f, image.FillAmount, 4);
    }

    /// <summary>
    /// The width to height ratios are about 1.78 for the first two rows and 0.56 for the portrait
    /// one, all giving 1, against 2.22 and 3.56 for the two that grow.
    /// </summary>
    [Theory]
    [InlineData(1000f, 1920, 1080, 1f)]
    [InlineData(1000f, 1280, 720, 1f)]
    [InlineData(1200f, 2400, 1080, 1.5f)]
    [InlineData(960f, 3840, 1080, 1.5f)]
    [InlineData(800f, 1080, 1920, 1f)]
    public void Grid_cells_grow_only_on_screens_at_least_twice_as_wide_as_high(float listWidth, int width, int height, float expected)
    {
        var factor = CustomScrollRect.GridCellFactor(listWidth, width, height);

        Assert.Equal(expected, factor, 4);
    }

    [Fact]
    public void A_list_shown_again_starts_empty_with_its_rows_back_in_the_pool()
    {
        var list = new GameObject("List");
        list.AddComponent<RectTransform>();
        var content = TestTemplates.Node(list, "Content", default, default);
        list.AddComponent<ScrollRect>().Content = content;
        var scroll = list.AddComponent<CustomScrollRect>();
        foreach (var key in new[] { "A", "B" })
        {
            var row = TestTemplates.Node(content.GameObject, "Row", default, default).GameObject;
            scroll.AddContent(key, row);
        }

        // Switching the list off and on again stands for closing and reopening it, which must drop
        // both the rows and their keys.
        list.SetActive(false);
        list.SetActive(true);

        Assert.Equal(0, content.Transform.ChildCount);
        Assert.Null(scroll.GetContent("A"));
        // Idle objects are counted by name, so both rows appear under "Row" whatever key they were
        // added with.
        Assert.Equal(2, Services.IdleCount("Row"));
    }

    [Theory]
    [InlineData("#E37155", 227, 113, 85, 255)]
    [InlineData("#DFAC57", 223, 172, 87, 255)]
    [InlineData("#fff", 255, 255, 255, 255)]
    [InlineData("#11223344", 17, 34, 51, 68)]
    public void Colour_texts_parse(string text, byte r, byte g, byte b, byte a)
    {
        // Converted to bytes so the channels compare exactly. The three-digit form doubles each
        // digit, and in the eight-digit form the last pair is alpha, here 44 hex or 68.
        var color = (Color32)UICommon.StringToColor(text);

        Assert.Equal((r, g, b, a), (color.R, color.G, color.B, color.A));
        Assert.False(Logged.Contains(UICommon.ColorError));
    }

    /// <summary>
    /// The rows are a missing hash sign, digits that are not hexadecimal, a wrong number of digits,
    /// an empty text and a colour name. None may throw.
    /// </summary>
    [AllowLoggedError("颜色转换错误")]
    [Theory]
    [InlineData("E37155")]
    [InlineData("#GG0000")]
    [InlineData("#12345")]
    [InlineData("")]
    [InlineData("red")]
    public void A_text_that_is_no_colour_logs_and_gives_white(string text)
    {
        var color = UICommon.StringToColor(text);

        Assert.Equal(Color.White, color);
        Assert.True(Logged.Contains(LogLevel.Error, UICommon.ColorError));
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_size_badge_follows_the_item_row(int sizeIcon, bool shown)
    {
        var data = MakeData(SystemLanguage.English);
        data.m_PropData[10001] = new PropSubJson { Id = 10001, SizeIcon = sizeIcon };
        var badge = new GameObject("Size").AddComponent<Image>();
        // Starts red so that the reset to white can be seen, which is expected even when the badge
        // ends up hidden.
        badge.Color = Color.Red;

        UICommon.SetIconSize(badge, 10001);

        Assert.Equal(shown, badge.GameObject.ActiveSelf);
        Assert.Equal(Color.White, badge.Color);
        // Size 2 takes the big icon and 1 the middle one. For 0 the badge has no sprite, so the
        // comparison is with null.
        Assert.Equal(shown ? (sizeIcon == 2 ? "BigIcon" : "MiddleIcon") : null, badge.Sprite?.Name);
    }

    [Fact]
    public void UISort_keeps_its_object_first_or_last()
    {
        var parent = new GameObject("Parent");
        var bottom = new GameObject("Bottom");
        var top = new GameObject("Top");
        var plain = new GameObject("Plain");
        // The children are added in the reverse of the expected order, so the result cannot come
        // about by chance.
        foreach (var go in new[] { top, plain, bottom })
        {
            go.Transform.SetParent(parent.Transform);
        }
        // m_Sort is left at its default, which keeps the object first; only Top needs to be set.
        bottom.AddComponent<UISort>();
        top.AddComponent<UISort>().m_Sort = SortType.Top;

        Engine.Step();

        Assert.Equal(["Bottom", "Plain", "Top"], parent.Transform.Children.Select(c => c.GameObject.Name));
    }
}
