using System.Numerics;
using Hunt.Engine.UI;
using Hunt.Game.Characters;
using Hunt.Game.Core;
using Hunt.Game.Hud;
using Hunt.Game.World;

namespace Hunt.Content.Tests.Hud;

/// <summary>The HUD's sharpness bar in the starter mission on the built package: it shows the blade as it wears and as the whetstone brings it back.</summary>
public sealed class SharpnessBarTests(BuiltPackage package) : IClassFixture<BuiltPackage>, IDisposable
{
    private const int Whetstone = -1;
    private readonly StarterMissionRun m_Run = new(package, "hunt-sharpness");

    private static Character Hunter => ActorController.Instance!.m_Player!;

    private static WeaponSharpness Blade => Hunter.m_WeaponCollider!.m_WeaponSharpness!;

    public void Dispose() => m_Run.Dispose();

    /// <summary>The cumulative fill the bar should show for levels left, on the full blade's scale.</summary>
    private static float[] Fills(IReadOnlyList<float> left, int segments)
    {
        float full = Hunter.m_WeaponData!.Sharpness.Sum();
        var fills = new float[segments];
        float running = 0f;
        for (int i = 0; i < left.Count && i < segments; i++)
        {
            running += left[i] / full;
            fills[i] = running;
        }
        return fills;
    }

    /// <summary>Where the glow marker stands along the bar on the screen, 0 at its left end and 1 at its right.</summary>
    private static float Marker(SharpnessStateUI bar)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        bar.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        float left = MathF.Min(corners[0].X, corners[2].X);
        float right = MathF.Max(corners[0].X, corners[2].X);
        return (bar.m_Effect!.Transform.Position.X - left) / (right - left);
    }

    private static float[] Shown(SharpnessStateUI bar) => [.. bar.m_Currents.Select(c => c.FillAmount)];

    [Fact]
    public void TheBarShowsTheFullBladeWearsWithEachHitAndFillsAgainAfterSharpening()
    {
        var bar = SharpnessStateUI.Instance!;
        float[] full = Hunter.m_WeaponData!.Sharpness;
        Assert.True(full.Length > 1 && full.Length <= bar.m_Currents.Count, "the starter blade has several levels, each a segment");
        Assert.Equal(full.Sum(), bar.m_MaxValue, 3);
        Assert.Equal(Fills(full, bar.m_Currents.Count), Shown(bar));
        Assert.True(MathF.Abs(Marker(bar) - 1f) < 0.01f, $"the glow of a full blade sits at {Marker(bar):P0} of the bar");

        // Wear through the last level into the one before it.
        Blade.Dcrease(full[^1] + 5f);
        Assert.Equal(full.Length - 1, Blade.m_Sharpness.Count);
        Assert.Equal(Fills(Blade.m_Sharpness, bar.m_Currents.Count), Shown(bar));
        Assert.True(bar.m_Currents[^1].FillAmount == 0f && Shown(bar).Max() < 1f - 1e-3f, "the worn bar still reads full");
        Assert.True(MathF.Abs(Marker(bar) - Shown(bar).Max()) < 0.01f, $"the glow sits at {Marker(bar):P0}, the blade at {Shown(bar).Max():P0}");

        Blade.Add(2f);
        Assert.Equal(Fills(Blade.m_Sharpness, bar.m_Currents.Count), Shown(bar));

        // The whetstone as the shortcut wheel uses it: a drawn sword is put away first, then the clip sharpens.
        for (int frame = 0; frame < 60 * 10 && !Blade.m_Sharpness.SequenceEqual(full); frame++)
        {
            if (Hunter.m_CharacterAnimator!.m_CurrentState != ShortcutService.SharpenState && frame % 30 == 0)
            {
                ShortcutService.Instance.Sharpen(Whetstone);
            }
            m_Run.Engine.Step();
        }
        Assert.Equal(full, Blade.m_Sharpness);
        Assert.Equal(Fills(full, bar.m_Currents.Count), Shown(bar));
    }
}
