/*
 * Checks the object pool, which hands out elements by name and keeps those given back in one idle
 * list for each name. Tests take elements with Instantiate, return them with Destroy, at once or
 * after a delay, and then read the pool's own dictionaries. Idle elements are inactive children of
 * the pool and are reused first in, first out; once a list holds five, a further give-back
 * destroys its element. Destruction is checked after a frame has passed, and timed give-backs are
 * driven by Run.
 */
using System.Numerics;
using Hunt.Engine;
using Hunt.Game.Core;

namespace Hunt.Game.Tests.Core.Services;

public sealed class PoolBaseTests : CoreTestBase
{
    private readonly GameObject m_Template;

    public PoolBaseTests()
    {
        m_Template = GameObject.CreateTemplate("Spark");
        // A scale other than one lets a later test tell a scale restored from the template from
        // one left at (1, 1, 1).
        m_Template.Transform.LocalScale = new Vector3(2f, 2f, 2f);
    }

    private static PoolBase Pool => PoolBase.Instance;

    [Fact]
    public void ElementsComeBackInTheOrderTheyWereGivenBack()
    {
        var a = Pool.Instantiate("Spark", m_Template, true);
        var b = Pool.Instantiate("Spark", m_Template, true);
        Assert.NotSame(a, b);
        // b goes back before a, so a first-in, first-out list must hand out b first; a stack would
        // give a.
        Pool.Destroy(b);
        Pool.Destroy(a);
        Assert.False(a.ActiveSelf);
        Assert.Same(Pool.Transform, a.Transform.Parent);
        Assert.Same(b, Pool.Instantiate("Spark", m_Template, true));
        Assert.Same(a, Pool.Instantiate("Spark", m_Template, false));
        Assert.False(a.ActiveSelf);
    }

    [Fact]
    public void ASixthIdleElementIsDestroyedAndAnIdleOneIsNotAddedTwice()
    {
        var elements = Enumerable.Range(0, 6).Select(_ => Pool.Instantiate("Spark", m_Template, true)).ToList();
        foreach (var e in elements.Take(4))
        {
            Pool.Destroy(e);
        }
        // This element is already idle and the list still has room, so the second give-back is
        // ignored and the count stays at 4.
        Pool.Destroy(elements[3]);
        Assert.Equal(4, Pool.m_Pools["Spark"].Count);
        Pool.Destroy(elements[4]);
        Pool.Destroy(elements[5]);
        // The fifth give-back filled the list, so the sixth element was sent to be destroyed; the
        // frame lets that take effect.
        Frames(1);
        Assert.True(elements[5].IsDestroyed);
        Assert.Equal(5, Pool.m_Pools["Spark"].Count);
        Assert.Equal(5, Pool.m_PoolMaxCounts["Spark"]);
    }

    [Fact]
    public void AnIdleElementGivenBackToAFullListIsDestroyed()
    {
        var elements = Enumerable.Range(0, 5).Select(_ => Pool.Instantiate("Spark", m_Template, true)).ToList();
        elements.ForEach(e => Pool.Destroy(e));
        // With the list full the give-back destroys the element even though it is itself one of
        // the five idle ones, unlike the case with room to spare.
        Pool.Destroy(elements[0]);
        Frames(1);
        Assert.True(elements[0].IsDestroyed);
        Assert.NotSame(elements[0], Pool.Instantiate("Spark", m_Template, true));
        // Five idle, less the destroyed one that was skipped, less the one just handed out, leaves
        // 3.
        Assert.Equal(3, Pool.m_Pools["Spark"].Count);
    }

    /// <summary>
    /// Covers the first, middle and last place in the list, as the skip must not depend on where
    /// the vanishing element sits.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    public void AHandOutInTheFrameOfAFullListGiveBackNeverReturnsTheVanishingElement(int again)
    {
        var elements = Enumerable.Range(0, 5).Select(_ => Pool.Instantiate("Spark", m_Template, true)).ToList();
        elements.ForEach(e => Pool.Destroy(e));
        Pool.Destroy(elements[again]);
        // No frame has passed, so the element is still only waiting to be destroyed. Five requests
        // meet four usable idle elements, so one has to be a new copy.
        var handed = Enumerable.Range(0, 5).Select(_ => Pool.Instantiate("Spark", m_Template, true)).ToList();
        Frames(1);
        Assert.DoesNotContain(elements[again], handed);
        Assert.All(handed, e => Assert.False(e.IsDestroyed));
    }

    [Fact]
    public void AnImmediateGiveBackCancelsAPendingTimedOne()
    {
        var a = Pool.Instantiate("Spark", m_Template, true);
        Pool.Destroy(a, 5f, "");
        Pool.Destroy(a);
        Assert.False(a.ActiveSelf);
        Assert.Same(a, Pool.Instantiate("Spark", m_Template, true));
        // Runs past the 5 s of the timed give-back; were it still pending, it would switch off an
        // element that is in use again.
        Run(6);
        Assert.True(a.ActiveSelf);
        Assert.Empty(Pool.m_TimeDestroyCache);
    }

    [Fact]
    public void ASecondTimedGiveBackReplacesTheFirst()
    {
        var a = Pool.Instantiate("Spark", m_Template, true);
        Pool.Destroy(a, 5f, "");
        Run(1);
        Pool.Destroy(a, 1f, "");
        // The new delay counts from the second call: still active 0.875 s after it, idle at 1 s.
        Run(0.875);
        Assert.True(a.ActiveSelf);
        Run(0.125);
        Assert.False(a.ActiveSelf);
        Assert.Same(a, Pool.Instantiate("Spark", m_Template, true));
        // The first call's 5 s deadline falls inside this run and must not take the element from
        // its new user.
        Run(5);
        Assert.True(a.ActiveSelf);
    }

    [Fact]
    public void ATimedGiveBackOfADestroyedElementDoesNothing()
    {
        var a = Pool.Instantiate("Spark", m_Template, true);
        Pool.Destroy(a, 0.5f, "");
        // Bypasses the pool, so the pending entry now refers to a dead object, which must not
        // reach the idle list when its time comes.
        GameObject.DestroyImmediate(a);
        Run(1);
        Assert.Empty(Pool.m_Pools["Spark"]);
    }

    [Fact]
    public void AnEmptyNameGivesBackUnderTheNameTheHandOutGave()
    {
        var a = Pool.Instantiate("monster_1001_Spark", m_Template, true);
        Assert.Equal("monster_1001_Spark", a.Name);
        Pool.Destroy(a);
        Assert.Same(a, Pool.m_Pools["monster_1001_Spark"].Single());
    }

    [Fact]
    public void DestroyedIdleElementsAreNeverHandedOut()
    {
        var a = Pool.Instantiate("Spark", m_Template, true);
        Pool.Destroy(a);
        GameObject.DestroyImmediate(a);
        var b = Pool.Instantiate("Spark", m_Template, true);
        Assert.NotSame(a, b);
        Assert.False(b.IsDestroyed);
    }

    [Fact]
    public void ClearAllEmptiesEveryListAndTheNextHandOutCopiesTheTemplate()
    {
        var a = Pool.Instantiate("Spark", m_Template, true);
        Pool.Destroy(a);
        Pool.ClearAll();
        Frames(1);
        Assert.True(a.IsDestroyed);
        // ClearAll empties the list but keeps its key, so this lookup does not throw.
        Assert.Empty(Pool.m_Pools["Spark"]);
        Assert.NotSame(a, Pool.Instantiate("Spark", m_Template, true));
    }

    [Fact]
    public void FormsPlaceNewAndReusedElementsAsTheySay()
    {
        var parent = new GameObject("Parent").Transform;
        parent.Position = new Vector3(10f, 0f, 0f);
        var rotation = Rotations.Euler(0f, 90f, 0f);

        var posed = Pool.Instantiate("P", m_Template, new Vector3(1f, 2f, 3f), rotation, true);
        Assert.Same(Pool.Transform, posed.Transform.Parent);
        Assert.Equal(new Vector3(1f, 2f, 3f), posed.Transform.Position);

        var aimed = Pool.Instantiate("D", m_Template, Vector3.One, Vectors.Right, true);
        Assert.True(Vector3.Distance(Vectors.Right, aimed.Transform.Forward) < 1e-5f);
        Pool.Destroy(aimed);
        // A reused element must be posed again, or it would still face right from its first
        // hand-out.
        var reAimed = Pool.Instantiate("D", m_Template, Vector3.Zero, Vectors.Back, true);
        Assert.Same(aimed, reAimed);
        Assert.True(Vector3.Distance(Vectors.Back, reAimed.Transform.Forward) < 1e-5f);

        var child = Pool.Instantiate("C", m_Template, parent, true);
        Assert.Same(parent, child.Transform.Parent);
        Assert.Equal(new Vector3(10f, 0f, 0f), child.Transform.Position);
        child.Transform.LocalScale = Vector3.One;
        Pool.Destroy(child);
        // The position is in world space: the element ends at (0, 5, 0), not 5 above the parent at
        // x = 10. The scale also goes back from 1 to the template's 2.
        var again = Pool.Instantiate("C", m_Template, parent, new Vector3(0f, 5f, 0f), rotation, true);
        Assert.Same(child, again);
        Assert.Same(parent, again.Transform.Parent);
        Assert.True(Vector3.Distance(new Vector3(0f, 5f, 0f), again.Transform.Position) < 1e-4f);
        Assert.Equal(new Vector3(2f, 2f, 2f), again.Transform.LocalScale);
    }

    [Fact]
    public void APrewarmedEffectPlaysBehindTheCameraAndIsIdleOneSecondLater()
    {
        var camera = new GameObject("Cam");
        camera.Tag = Camera.MainCameraTag;
        camera.AddComponent<Camera>();
        Pool.InitEffectPrefab(null);
        Assert.Empty(Pool.m_Pools);
        Pool.InitEffectPrefab(m_Template, "m2");
        // While it plays, the effect is found through its pending timed give-back; it joins the
        // idle list only when that fires, under the prefix, an underscore and the template's name.
        var live = Pool.m_TimeDestroyCache.Keys.Single();
        Assert.Equal(new Vector3(0f, 0f, -50f), live.Transform.Position);
        Assert.True(live.ActiveSelf);
        Run(1);
        Assert.False(live.ActiveSelf);
        Assert.Same(live, Pool.m_Pools["m2_Spark"].Single());
    }
}
