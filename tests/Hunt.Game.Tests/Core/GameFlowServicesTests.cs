/*
 * Checks that the real flow services fail openly when a window or template cannot be created. A
 * dialog that cannot open must not run its confirm callback, and a missing asset must throw
 * instead of leaving an empty object in the scene.
 */
using Hunt.Engine;
using Hunt.Game.Core;
using Hunt.Game.Core.UI;
using Hunt.Game.Flow;
using Hunt.Game.Tests.Core.UI;

namespace Hunt.Game.Tests.Core;

/// <summary>The shipped flow services never fall back to answers that only a headless test would want.</summary>
public sealed class GameFlowServicesTests : UITestBase
{
    private readonly GameFlowServices m_Services = new();

    [AllowLoggedError("当前没有UI父节点，无法创建弹窗")]
    [AllowLoggedError("UI template \"TipOkWindow\" is missing")]
    [AllowLoggedError("UI template \"TipWindow\" is missing")]
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADialogThatCannotOpenIsNeverAnsweredForThePlayer(bool normal)
    {
        // The fake UI has neither a parent node nor the window templates, so both dialog kinds
        // fail to open and log the errors allowed above.
        UIServices.Current = new FakeUIServices();
        bool ok = false;
        if (normal)
        {
            m_Services.CreateNormalTipWindow("确认?", () => ok = true);
        }
        else
        {
            m_Services.CreateOkTipWindow("确认?", () => ok = true);
        }
        // Five frames give a deferred callback time to run, so the check is not made too early.
        Engine.Step(5);
        Assert.False(ok);
        Assert.Equal(0, m_Services.OpenDialogCount);
    }

    [Theory]
    [InlineData("ui", "NoSuchWindow")]
    [InlineData("effects", "NoSuchEffect")]
    [InlineData("cams", "MixCamera")]
    public void AMissingTemplateIsAnErrorNotABareObject(string bundle, string asset)
    {
        Assert.Throws<InvalidOperationException>(() => m_Services.Instantiate(bundle, asset));
        Assert.Throws<InvalidOperationException>(() => m_Services.Spawn(asset, null));
        // The lookup by name proves that the failed calls left no half-made object behind.
        Assert.Null(GameObject.Find(asset));
    }
}
