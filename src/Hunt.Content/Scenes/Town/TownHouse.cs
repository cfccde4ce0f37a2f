using System.Numerics;
using Hunt.Content.Models;
using Hunt.Content.Textures;
using Hunt.Engine;

namespace Hunt.Content.Scenes.Town;

/// <summary>
/// A timber-framed town house on a stone plinth: plaster walls between dark beams, a plank door
/// with its step toward the front (local -z), lit windows with shutters, a slate gable roof whose
/// ridge runs along the front, and a stone chimney.
/// </summary>
public sealed record TownHouse(string Name, Footing At, float Width, float Depth, float Height, Color Plaster, Color Roof, float DoorX = 0f)
{
    private const float Plinth = 0.5f;
    private const float Beam = 0.18f;

    /// <summary>The solid part in the ground plan: the walls' box (the roof's overhang is no obstacle).</summary>
    public Vector3 Size => new(Width, Height, Depth);

    public void Build(TownGeometry g)
    {
        float hw = Width / 2f, hd = Depth / 2f, yaw = At.Yaw;
        g.Box(Surfaces.WallStone, Color.White, At.At(0f, Plinth / 2f, 0f), new Vector3(Width + 0.12f, Plinth, Depth + 0.12f), yaw);
        g.Box(Surfaces.Plaster, Plaster, At.At(0f, Plinth + (Height - Plinth) / 2f, 0f), new Vector3(Width, Height - Plinth, Depth), yaw);
        Frame(g, hw, hd, yaw);
        Door(g, hd, yaw);
        for (int floor = 0; floor < 2; floor++)
        {
            float y = floor == 0 ? 1.55f : Height * 0.55f + (Height * 0.45f) / 2f;
            foreach (float x in (ReadOnlySpan<float>)[-hw * 0.55f, hw * 0.55f])
            {
                if (floor == 0 && MathF.Abs(x - DoorX) < 1.1f)
                {
                    continue;
                }
                Window(g, At.At(x, y, -hd), yaw, shutters: floor == 0);
            }
            // A quarter turn one way faces local -z toward -x: the west wall's window turns +90, the east one -90.
            Window(g, At.At(hw, y, 0f), yaw - 90f, shutters: false);
            Window(g, At.At(-hw, y, 0f), yaw + 90f, shutters: false);
        }
        float rise = Depth * 0.42f;
        g.Gable(Surfaces.RoofTiles, Surfaces.Plaster, Roof, Plaster, At.At(0f, Height, 0f), Width, Depth, rise, 0.4f, yaw);
        // The gable ends' beams: a tie along the eaves and a post up to the ridge.
        foreach (float x in (ReadOnlySpan<float>)[-hw - 0.03f, hw + 0.03f])
        {
            g.Box(Surfaces.Wood, Color.White, At.At(x, Height + rise / 2f, 0f), new Vector3(Beam, rise, Beam), yaw);
        }
        g.Box(Surfaces.WallStone, Color.White, At.At(hw * 0.45f, Height + rise * 0.7f, hd * 0.3f), new Vector3(0.6f, rise * 1.1f + 0.6f, 0.6f), yaw);
    }

    private void Frame(TownGeometry g, float hw, float hd, float yaw)
    {
        float wall = Height - Plinth;
        foreach (float x in (ReadOnlySpan<float>)[-hw, hw])
        {
            foreach (float z in (ReadOnlySpan<float>)[-hd, hd])
            {
                g.Box(Surfaces.Wood, Color.White, At.At(x, Plinth + wall / 2f, z), new Vector3(Beam + 0.06f, wall, Beam + 0.06f), yaw);
            }
        }
        foreach (float y in (ReadOnlySpan<float>)[Plinth + 0.06f, Height * 0.55f, Height - 0.08f])
        {
            g.Box(Surfaces.Wood, Color.White, At.At(0f, y, -hd - 0.03f), new Vector3(Width, Beam, Beam * 0.6f), yaw);
            g.Box(Surfaces.Wood, Color.White, At.At(0f, y, hd + 0.03f), new Vector3(Width, Beam, Beam * 0.6f), yaw);
            g.Box(Surfaces.Wood, Color.White, At.At(-hw - 0.03f, y, 0f), new Vector3(Beam * 0.6f, Beam, Depth), yaw);
            g.Box(Surfaces.Wood, Color.White, At.At(hw + 0.03f, y, 0f), new Vector3(Beam * 0.6f, Beam, Depth), yaw);
        }
        // Upper-floor studs and braces on the front.
        float upper = Height * 0.55f, span = Height - upper;
        foreach (float x in (ReadOnlySpan<float>)[-hw * 0.25f, hw * 0.25f, -hw * 0.85f, hw * 0.85f])
        {
            g.Box(Surfaces.Wood, Color.White, At.At(x, upper + span / 2f, -hd - 0.03f), new Vector3(Beam * 0.8f, span, Beam * 0.6f), yaw);
        }
    }

    private void Door(TownGeometry g, float hd, float yaw)
    {
        g.Box(Surfaces.Planks, new Color(0.85f, 0.75f, 0.65f), At.At(DoorX, Plinth + 1.0f, -hd - 0.04f), new Vector3(1.0f, 2.0f, 0.08f), yaw, turned: true);
        foreach (float x in (ReadOnlySpan<float>)[-0.58f, 0.58f])
        {
            g.Box(Surfaces.Wood, Palette.TimberDark, At.At(DoorX + x, Plinth + 1.05f, -hd - 0.06f), new Vector3(0.16f, 2.1f, 0.12f), yaw);
        }
        g.Box(Surfaces.Wood, Palette.TimberDark, At.At(DoorX, Plinth + 2.15f, -hd - 0.06f), new Vector3(1.32f, 0.16f, 0.12f), yaw);
        g.Box(Surfaces.Metal, Palette.Iron, At.At(DoorX + 0.3f, Plinth + 1.0f, -hd - 0.1f), new Vector3(0.06f, 0.16f, 0.05f), yaw);
        g.Box(Surfaces.WallStone, Color.White, At.At(DoorX, Plinth / 2f, -hd - 0.4f), new Vector3(1.4f, Plinth, 0.7f), yaw);
    }

    /// <summary>A window whose glowing panes sit in the wall at <paramref name="centre"/>, facing the way <paramref name="yaw"/> turns local -z.</summary>
    private static void Window(TownGeometry g, Vector3 centre, float yaw, bool shutters)
    {
        var at = new Footing(centre, yaw);
        g.Box(TownGeometry.Glow, Palette.WindowGlow, at.At(0f, 0f, -0.02f), new Vector3(0.7f, 0.85f, 0.04f), yaw);
        g.Box(Surfaces.Wood, Palette.TimberDark, at.At(0f, 0f, -0.05f), new Vector3(0.08f, 0.85f, 0.05f), yaw);
        g.Box(Surfaces.Wood, Palette.TimberDark, at.At(0f, 0f, -0.05f), new Vector3(0.7f, 0.08f, 0.05f), yaw);
        g.Box(Surfaces.Wood, Color.White, at.At(0f, -0.5f, -0.08f), new Vector3(0.9f, 0.1f, 0.16f), yaw);
        g.Box(Surfaces.Wood, Color.White, at.At(0f, 0.48f, -0.05f), new Vector3(0.86f, 0.1f, 0.1f), yaw);
        if (shutters)
        {
            foreach (float x in (ReadOnlySpan<float>)[-0.6f, 0.6f])
            {
                g.Box(Surfaces.Planks, Palette.BannerBlue * 1.6f, at.At(x, 0f, -0.06f), new Vector3(0.42f, 0.9f, 0.05f), yaw, turned: true);
            }
        }
    }
}
