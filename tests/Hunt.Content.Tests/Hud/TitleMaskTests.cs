/*
 * Checks the bar that marks the city's points, by placing the player beside a point, running
 * frames and reading which names and icons are active. The bar keeps lists that run in parallel,
 * so one index stands for the same point among its interactions, positions, titles and icons. The
 * tests cover draw order against other panels, the switch between icon and name, and the lift that
 * keeps a name off the use tip. LiftClearOf is tested first on plain rectangles and then on the
 * real ones, which OnScreen measures.
 */
using System.Numerics;
using Hunt.Content.Scenes;
using Hunt.Content.Tests.City;
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Characters;
using Hunt.Game.Core;
using Hunt.Game.Core.UI;
using Hunt.Game.Data;
using Hunt.Game.Hud;
using Hunt.Game.Net.Rooms;
using Hunt.Game.World;

namespace Hunt.Content.Tests.Hud;

/// <summary>The city's scene information bar over the shipped city: a name label and an icon per point, shown by where the player stands and what the camera sees.</summary>
public sealed class TitleMaskTests : IDisposable
{
    private readonly CityHarness m_City = new();

    public void Dispose() => m_City.Dispose();

    // The bed, storage box, shop counter, smithy, mission board, departure point and network terminal.
    private const int CityPoints = 7;

    private static TitleMask Bar => UIManager.Base!.m_ChildUI[UIType.SceneInfoBar].GetComponent<TitleMask>()!;

    [Fact]
    public void ThePointsNamesIconsAndUseTipDrawUnderEveryPanelAndToast()
    {
        ActorController.Instance!.m_Player!.Transform.Position = CityScene.BoardPosition + new Vector3(0f, 0f, -1.5f);
        m_City.Step(30);
        var bar = Bar.Transform;
        var tip = SceneInteractionBase.m_UseTip!.Transform;
        var scene = new[] { bar, tip };
        // Sibling indices can be compared only under one parent, so panels with another parent
        // than the bar are left out; the count check below keeps the comparison from passing on an
        // almost empty list.
        var over = UIManager.Base!.m_ChildUI.Values.Select(p => p.Transform).Append(MsgWindow.Instance!.Transform).Append(TeamContent.Instance!.Transform)
            .Where(t => !scene.Contains(t) && ReferenceEquals(t.Parent, bar.Parent)).ToList();
        Assert.Same(bar.Parent, tip.Parent);
        Assert.True(over.Count >= 4, "the state panel, the small map, the toasts and the team panel share the UI root");
        Assert.All(scene, s => Assert.All(over, t => Assert.True(t.SiblingIndex > s.SiblingIndex, s.GameObject.Name + " over " + t.GameObject.Name)));
    }

    [Fact]
    public void EveryPointGetsItsTranslatedLabelOnceAndTheOneThePlayerStandsAtIsNamedOverIt()
    {
        var bar = Bar;
        Assert.Equal(CityPoints, bar.m_SceneInteractionBases.Count);
        for (int i = 0; i < bar.m_Titles.Count; i++)
        {
            // The argument true includes inactive children, which is needed because titles are
            // hidden while the player is elsewhere.
            var label = bar.m_Titles[i].GetComponentInChildren<Label>(true)!;
            Assert.Equal(DataService.Instance!.GetLanguage(bar.m_SceneInteractionBases[i].m_InteractionName), label.Text);
        }
        // Switching the bar off and on again must not add a second set of labels: the count stays
        // at 7 instead of growing to 14.
        bar.GameObject.SetActive(false);
        bar.GameObject.SetActive(true);
        Assert.Equal(CityPoints, bar.m_Titles.Count);

        var board = bar.m_SceneInteractionBases.FindIndex(p => p is Hunt.Game.City.ReceiveMission);
        ActorController.Instance!.m_Player!.Transform.Position = CityScene.BoardPosition + new Vector3(0f, 0f, -1.5f);
        m_City.Step(30);

        Assert.True(bar.m_SceneInteractionBases[board].m_ShowTip);
        var camera = CameraController.Instance!;
        var title = bar.m_SceneInteractions[board].Position;
        Assert.True(camera.OnView(title));
        Assert.True(bar.m_Titles[board].ActiveSelf);
        // The point the player stands at shows its name in place of its icon. The others hide the
        // name and show the icon only while the camera sees them.
        Assert.False(bar.m_Icons[board]!.ActiveSelf);
        for (int i = 0; i < bar.m_Titles.Count; i++)
        {
            if (i == board)
            {
                continue;
            }
            Assert.False(bar.m_Titles[i].ActiveSelf);
            bool seen = camera.OnView(bar.m_SceneInteractions[i].Position);
            Assert.Equal(seen, bar.m_Icons[i]!.ActiveSelf);
            if (seen)
            {
                // The icon must sit on the point's projected position. Only X and Y are compared,
                // since the projected Z is not a place on the screen.
                var screen = Camera.Main!.WorldToScreenPoint(bar.m_SceneInteractions[i].Position);
                var at = bar.m_Icons[i]!.Transform.Position;
                Assert.True(Vector2.Distance(new Vector2(screen.X, screen.Y), new Vector2(at.X, at.Y)) < 0.01f);
            }
        }
    }

    // A name over the tip rises just clear of it; one beside or above it stays.
    [Theory]
    [InlineData(100f, 100f, 100f, 90f, 6f, 36f)]
    [InlineData(100f, 150f, 100f, 100f, 6f, 0f)]
    [InlineData(400f, 100f, 100f, 100f, 6f, 0f)]
    [InlineData(100f, 60f, 100f, 90f, 0f, 70f)]
    public void ANameOnTheTipRisesClearOfIt(float titleX, float titleY, float tipX, float tipY, float gap, float lift) =>
        Assert.Equal(lift, TitleMask.LiftClearOf(new UIRect(titleX, titleY, 200f, 40f), new UIRect(tipX, tipY, 240f, 40f), gap), 3);

    // Standing at a point shows its name over it and the use tip over the hunter's head; from
    // close by the two fell on each other.
    [Theory]
    [InlineData("Smithy")]
    [InlineData("ShopCounter")]
    [InlineData("StorageBox")]
    [InlineData("Bed")]
    [InlineData("MissionBoard")]
    public void ThePointsNameStaysClearOfTheUseTip(string point)
    {
        var bar = Bar;
        // The interaction component sits on a child of the named point, so the point is matched
        // through the parent's name.
        int at = bar.m_SceneInteractionBases.FindIndex(p => p.Transform.Parent!.GameObject.Name == point);
        ActorController.Instance!.m_Player!.Transform.Position = GameObject.Find(point)!.Transform.Position + new Vector3(0f, 0f, -1.5f);
        m_City.Step(30);

        Assert.True(bar.m_Titles[at].ActiveSelf);
        var tip = Hunt.Game.Core.SceneInteractionBase.m_UseTip!;
        Assert.True(tip.ActiveInHierarchy);
        // A lift of 0 with no gap means the name doesn't cover the tip. In the first case above, a
        // name at y 100 over a tip at y 90 and 40 high with gap 6 has to rise 90 + 40 + 6 - 100 =
        // 36.
        Assert.Equal(0f, TitleMask.LiftClearOf(OnScreen(bar.m_Titles[at]), OnScreen(tip), 0f));
    }

    /// <summary>
    /// Takes two opposite corners to the screen and sorts them, so width and height stay positive
    /// even if the conversion flips an axis.
    /// </summary>
    private static UIRect OnScreen(GameObject node)
    {
        var rect = node.GetComponent<RectTransform>()!;
        var low = rect.LocalToScreen(rect.Rect.Min);
        var high = rect.LocalToScreen(rect.Rect.Max);
        return new UIRect(MathF.Min(low.X, high.X), MathF.Min(low.Y, high.Y), MathF.Abs(high.X - low.X), MathF.Abs(high.Y - low.Y));
    }
}
