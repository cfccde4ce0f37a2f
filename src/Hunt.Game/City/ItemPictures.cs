using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Core.UI;
using Hunt.Game.Data;

namespace Hunt.Game.City;

/// <summary>
/// What the shop, storage and equipment windows share: pooled parts under a content node, the
/// pictures of items, weapons and armour pieces from "uiimage" with their row colours, and money.
/// </summary>
public static class ItemPictures
{
    public const string ImageBundle = "uiimage";
    public const string ColorError = "道具颜色转换出现错误:";
    public const string GreyText = "#656565";

    public static DataService? Data => DataService.Instance;

    public static SaveDataManager? Save => SaveDataManager.Instance;

    /// <summary>A pooled copy of the "ui" template under <paramref name="parent"/>, or null without that template.</summary>
    public static GameObject? Take(string template, Transform parent)
    {
        var source = UIServices.Current.GetGameObject(CityWindows.Bundle, template);
        if (source is null)
        {
            Log.Warning($"UI template \"{template}\" is missing");
            return null;
        }
        var element = UIServices.Current.Take(template, source, parent, true);
        element.Transform.SetAsLastSibling();
        return element;
    }

    public static void Give(GameObject? element)
    {
        if (element.IsAlive())
        {
            UIServices.Current.Give(element!, element!.Name);
        }
    }

    /// <summary>
    /// The picture of that texture tinted "#" + <paramref name="color"/>; false (colour kept) when the
    /// colour does not parse. A piece whose row is gone from the tables has no texture name and keeps
    /// its cell's picture rather than failing the whole window.
    /// </summary>
    public static bool SetPicture(Image image, string texture, string color)
    {
        if (texture.Length > 0 && UIServices.Current.GetTexture2D(ImageBundle, texture) is { } picture)
        {
            image.Sprite = UICommon.TextureToSprite(picture);
        }
        if (!Color.TryParseHex("#" + color, out var tint))
        {
            return false;
        }
        image.Color = tint;
        return true;
    }

    public static string WeaponTexture(WeaponBaseSubJson row) => ((WeaponType)row.WeaponType).ToString();

    public static string ClothTexture(ClothSubJson row) => ((ClothType)row.ClothType).ToString();

    public static string Text(int textId) => Data?.GetLanguage(textId) ?? "";

    public static string Translate(string source) => Data?.GetLanguage(source) ?? source;

    public static string Number(long value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static void ShowMoney(Label? label)
    {
        if (label is not null && Save is { } save)
        {
            label.Text = Number(save.m_PlayerSaveData.Money);
        }
    }

    public static Label? Find(Component owner, string path) => owner.Transform.Find(path)?.GetComponent<Label>();
}
