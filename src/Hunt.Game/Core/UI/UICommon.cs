using System.Numerics;
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Data;

namespace Hunt.Game.Core.UI;

/// <summary>
/// Static helpers of every window: pictures from textures and from a camera, HTML colour texts,
/// item size badges, world points and directions on the UI, hits under a screen point and the
/// screen's ratio to the 1920x1080 reference.
/// </summary>
public static class UICommon
{
    public const string ColorError = "颜色转换错误";

    /// <summary>A picture of the whole texture, pivot at its centre.</summary>
    public static Sprite TextureToSprite(Texture2D texture) =>
        new(texture, new UIRect(0f, 0f, texture.Width, texture.Height), new Vector2(0.5f, 0.5f)) { Name = texture.Name };

    /// <summary>"#RGB", "#RRGGBB" or "#RRGGBBAA"; anything else logs "颜色转换错误" and gives white.</summary>
    public static Color StringToColor(string color)
    {
        if (color is ['#', ..] && Color.TryParseHex(color, out var parsed))
        {
            return parsed;
        }
        Log.Error(ColorError);
        return Color.White;
    }

    /// <summary>Shows the item's size badge by its <c>SizeIcon</c> (2 big, 1 middle, 0 none), tinted white.</summary>
    public static void SetIconSize(Image size, int id)
    {
        if (DataService.Instance?.m_PropData.TryGetValue(id, out var prop) == true)
        {
            switch (prop.SizeIcon)
            {
                case 2:
                    ShowBadge(size, "BigIcon");
                    break;
                case 1:
                    ShowBadge(size, "MiddleIcon");
                    break;
                case 0:
                    size.GameObject.SetActive(false);
                    break;
            }
        }
        size.Color = Color.White;
    }

    /// <summary>
    /// A world point on a canvas: on an overlay canvas its screen position by <paramref name="worldCamara"/>
    /// (overlay world units are window pixels); on a world-space canvas that screen point on the canvas plane. z is 0.
    /// </summary>
    public static Vector3 WorldToUIPosition(Camera worldCamara, Canvas canvas, Vector3 source)
    {
        var screen = worldCamara.WorldToScreenPoint(source);
        if (canvas.RenderMode == CanvasRenderMode.ScreenSpaceOverlay)
        {
            return new Vector3(screen.X, screen.Y, 0f);
        }
        canvas.RectTransform.ScreenToLocal(new Vector2(screen.X, screen.Y), out var local);
        var world = canvas.Transform.TransformPoint(new Vector3(local, 0f));
        return world with { Z = 0f };
    }

    /// <summary>The camera rendered once into a new texture of the rectangle's size.</summary>
    public static Texture2D ScreenToTexture(Camera camera, UIRect rect) =>
        CameraCapture.Capture(camera, Math.Max(1, (int)rect.Width), Math.Max(1, (int)rect.Height));

    /// <summary>Every UI element hit at the screen point, or null without a UI system.</summary>
    public static List<RaycastResult>? GetPointerOverUIObject(Vector2 point)
    {
        if (UISystem.Active is not { } system)
        {
            return null;
        }
        var results = new List<RaycastResult>();
        system.RaycastAll(point, results);
        return results;
    }

    public static float GetCurrentWidthRate() => Screen.Width / 1920f;

    public static float GetCurrentHeightRate() => Screen.Height / 1080f;

    /// <summary>The rotation about z by the angle of <paramref name="forward"/> in the target's local space.</summary>
    public static Quaternion WorldToUIRotate(Transform worldTarget, Vector3 forward)
    {
        var local = worldTarget.InverseTransformDirection(forward);
        var angle = MathF.Atan2(local.Y, local.X) * GameMath.Rad2Deg;
        return Rotations.Euler(0f, 0f, angle);
    }

    private static void ShowBadge(Image size, string textureName)
    {
        size.GameObject.SetActive(true);
        if (UIServices.Current.GetTexture2D("uiimage", textureName) is { } texture)
        {
            size.Sprite = TextureToSprite(texture);
        }
    }
}
