using Hunt.Engine.UI;
using Hunt.Game.Core.UI;

namespace Hunt.Game.City.Crafting;

/// <summary>The crafting lists' pictures: a texture of bundle "uiimage" tinted with a table colour (hexadecimal, no "#").</summary>
public static class CraftingPictures
{
    public const string Bundle = "uiimage";

    public static void Set(Image image, string texture, string color)
    {
        if (UIServices.Current.GetTexture2D(Bundle, texture) is { } picture)
        {
            image.Sprite = UICommon.TextureToSprite(picture);
        }
        image.Color = UICommon.StringToColor("#" + color);
    }
}
