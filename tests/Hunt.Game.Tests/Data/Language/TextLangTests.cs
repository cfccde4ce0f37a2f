/*
 * Runs a headless engine with a label and a TextLang on one object, and checks which loading text
 * appears for the device language. Start and enabling are separate triggers, chosen by two flags
 * that Create sets before the first engine step.
 */
using Hunt.Engine;
using Hunt.Game.Data;

namespace Hunt.Game.Tests.Data.Language;

public sealed class TextLangTests : DataTestBase
{
    private readonly Hunt.Engine.Engine m_Engine = new(new HeadlessPlatform());

    protected override void Cleanup()
    {
        // The language override is static, so leaving it set would carry over into later tests.
        DeviceInfo.SystemLanguage = null;
        m_Engine.Dispose();
    }

    private sealed class Label : Component, ITextLabel
    {
        public string Text { get; set; } = "";
    }

    private (GameObject Object, Label Label) Create(string text, bool atStart, bool atEnable)
    {
        var go = new GameObject("LoadingText");
        var label = go.AddComponent<Label>();
        label.Text = text;
        var lang = go.AddComponent<TextLang>();
        lang.m_AtStart = atStart;
        lang.m_AtEnable = atEnable;
        return (go, label);
    }

    [Theory]
    [InlineData("zh-CN", "加载中")]
    [InlineData("zh", "加载中")]
    [InlineData("zh-TW", TextLang.TraditionalLoading)]
    [InlineData("es-ES", TextLang.OtherLoading)]
    [InlineData("ja-JP", TextLang.OtherLoading)]
    public void TheLabelShowsTheLoadingTextOfTheDeviceLanguage(string culture, string expected)
    {
        DeviceInfo.SystemLanguage = culture;
        var (_, label) = Create("加载中", atStart: true, atEnable: false);

        m_Engine.Step();

        Assert.Equal(expected, label.Text);
    }

    [Fact]
    public void EnablingTranslatesFromTheRememberedDesignTextNeverFromAnEmptyOne()
    {
        DeviceInfo.SystemLanguage = "es";
        var (go, label) = Create("加载中", atStart: false, atEnable: true);
        m_Engine.Step();
        // The first step leaves the design text alone even though the device is set to Spanish;
        // only enabling the object again translates it.
        Assert.Equal("加载中", label.Text);

        go.SetActive(false);
        go.SetActive(true);
        Assert.Equal(TextLang.OtherLoading, label.Text);

        // The label now holds the translated text, so getting the Chinese wording back proves that
        // it comes from the remembered design text and not from the label's current content.
        DeviceInfo.SystemLanguage = "zh-Hans";
        go.SetActive(false);
        go.SetActive(true);
        Assert.Equal("加载中", label.Text);
    }
}
