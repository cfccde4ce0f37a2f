/*
 * Maps template names to the methods that build them and hands the pairs to TemplateRegistry. One
 * private table, s_builders, feeds both public members: Names reads out its first column, and
 * Register walks its rows and passes on each pair whose name is still free. Register builds no
 * window itself; it only stores delegates, so a template can be looked up by name only after it
 * has run. Names depends on the table alone and can be read before or without Register. A template
 * added to the table therefore reaches both the listing and the registry with no second edit.
 */
using Hunt.Engine;
using Hunt.Engine.Assets;
using Hunt.Game.Net.Rooms;

namespace Hunt.Content.UI;

/// <summary>
/// The UI templates of bundle "ui" by name, registered as template builders. The game registers
/// them once at start-up (<see cref="Register"/>); the bundle step lists <see cref="Names"/>.
/// </summary>
public static class UiTemplates
{
    public const string Bundle = "ui";

    /// <summary>
    /// Names are the lookup keys, so changing one also means changing whatever asks for it; rows
    /// keyed by a constant, such as LocalRoomWindow.RowTemplate, follow that constant by
    /// themselves. Keep names unique: Names would list a repeated one twice, while Register would
    /// skip its second row. Builders may repeat: ReceiveMissionWindow and ReceiveNetMissionWindow
    /// both run BuildMissionList. The delegate takes just the GameObject, not the row's name, so a
    /// change to a shared builder reaches every name that uses it. Filling the table creates
    /// delegates and runs no builder.
    /// </summary>
    private static readonly (string Name, Action<GameObject> Build)[] s_builders =
    [
        ("Canvas", SceneTemplates.BuildCanvas),
        ("EffectCanvas", SceneTemplates.BuildEffectCanvas),
        ("DamageCount", DamageCountTemplate.Build),
        ("SceneTargetWindow", SceneTemplates.BuildSceneTargetWindow),
        ("CanUseTip", SceneTemplates.BuildCanUseTip),
        ("LoadingUI", LoadingUITemplate.Build),
        ("TipOkWindow", TipWindowTemplates.BuildOk),
        ("TipWindow", TipWindowTemplates.BuildNormal),
        ("TipFieldWindow", TipWindowTemplates.BuildField),
        ("UIMask", UIMaskTemplate.Build),
        ("MsgWindow", MsgWindowTemplates.BuildWindow),
        ("PropMsgElement", MsgWindowTemplates.BuildProp),
        ("ExpMsgElement", MsgWindowTemplates.BuildExp),
        ("TextMsgElement", MsgWindowTemplates.BuildText),
        ("CanPickUpElement", MsgWindowTemplates.BuildPickUp),
        ("SuccessWindow", EndWindowTemplates.BuildSuccess),
        ("FailureWindow", EndWindowTemplates.BuildFailure),
        ("GetItemWindow", EndWindowTemplates.BuildGetItem),
        ("EndSettlementWindow", EndWindowTemplates.BuildSettlement),
        ("GetItemTitle", EndWindowTemplates.BuildItemTitle),
        ("GetPropAtEnd", EndWindowTemplates.BuildItemLine),
        ("State_Mission", HudTemplates.BuildStateMission),
        ("State_City", HudTemplates.BuildStateCity),
        ("MissionTip", HudTemplates.BuildMissionTip),
        ("OtherStateElement", HudTemplates.BuildOtherState),
        ("SmallMap", HudTemplates.BuildSmallMap),
        ("BigMap", HudTemplates.BuildBigMap),
        ("TitleMask", HudTemplates.BuildTitleMask),
        ("MapChild", MapTemplates.BuildMapChild),
        ("MapChildParent", MapTemplates.BuildMapChildParent),
        ("MapFog", MapTemplates.BuildMapFog),
        ("BoxWindow", CityWindowTemplates.BuildBox),
        ("ShopWindow", CityWindowTemplates.BuildShop),
        ("MakeWindow", CityWindowTemplates.BuildMake),
        ("MainReceiveMissionWindow_FreeVersion", CityWindowTemplates.BuildBoard),
        ("MissionButton", CityWindowTemplates.BuildMissionButton),
        ("ReceiveMissionWindow", CityWindowTemplates.BuildMissionList),
        ("ReceiveNetMissionWindow", CityWindowTemplates.BuildMissionList),
        ("WeaponMakeWindow", MakeWindowTemplates.BuildWeaponWindow),
        ("ClothMakeWindow", MakeWindowTemplates.BuildClothWindow),
        ("PropMakeWindow", MakeWindowTemplates.BuildPropWindow),
        ("CurrentMakeWindow", MakeWindowTemplates.BuildCurrentWindow),
        ("MakeTextInfo", MakeWindowTemplates.BuildMaterialRow),
        ("WeaponMakeButton", MakeWindowTemplates.BuildRecipeButton),
        ("PropMakeButton", MakeWindowTemplates.BuildRecipeButton),
        ("CummonButton", MakeWindowTemplates.BuildTypeButton),
        ("ClothMakeButton", MakeWindowTemplates.BuildSuitButton),
        ("CurrentMakeButton", MakeWindowTemplates.BuildJobButton),
        ("MakeWeaponCard", MakeWindowTemplates.BuildCard),
        ("MakeClothCard", MakeWindowTemplates.BuildCard),
        ("SettingWindow", SettingWindowTemplates.Build),
        ("SettingWindow_Mission", SettingWindowTemplates.Build),
        ("ShortcutSetButton", SettingWindowTemplates.BuildShortcutEntry),
        ("Mobie_Mission", TouchTemplates.BuildMission),
        ("Mobie_City", TouchTemplates.BuildCity),
        ("PC_Mission", ShortcutTemplates.BuildKeyRow),
        ("PropShopWindow", ShopWindowTemplates.BuildPropShop),
        ("WeaponShopWindow", ShopWindowTemplates.BuildWeaponShop),
        ("ClothShopWindow", ShopWindowTemplates.BuildClothShop),
        ("PropShopButton", ShopWindowTemplates.BuildEntry),
        ("WeaponShopButton", ShopWindowTemplates.BuildEntry),
        ("ClothShopButton", ShopWindowTemplates.BuildEntry),
        ("WeaponInfo", ShopWindowTemplates.BuildWeaponCard),
        ("PropWindow", StorageWindowTemplates.BuildPropWindow),
        ("PropSellShopWindow", StorageWindowTemplates.BuildPropSellWindow),
        ("PropButton", StorageWindowTemplates.BuildCell),
        ("EquipmentWindow", EquipmentWindowTemplates.BuildEquipmentWindow),
        ("EquipmentSellShopWindow", EquipmentWindowTemplates.BuildEquipmentSellWindow),
        ("EquipmentButton", EquipmentWindowTemplates.BuildCell),
        ("ClothInfo", ShopWindowTemplates.BuildClothCard),
        (NetReqItem.MenuTemplate, RoomWindowTemplates.BuildMenu),
        (NetReqItem.LocalRoomTemplate, RoomWindowTemplates.BuildLocalRoomWindow),
        (LocalRoomWindow.RowTemplate, RoomWindowTemplates.BuildJoinRoomButton),
        (NetReqItem.JoinAddressTemplate, RoomWindowTemplates.BuildJoinAddressWindow),
        (NetReqItem.RoomSetTemplate, RoomWindowTemplates.BuildRoomSetWindow),
        (TeamContent.ElementTemplate, RoomWindowTemplates.BuildTeamElement),
    ];

    /// <summary>
    /// A deferred query in table order, evaluated anew at each enumeration. It gives the names of
    /// this table whether or not they are registered, and leaves out the icons that Register adds
    /// through MapTemplates.
    /// </summary>
    public static IEnumerable<string> Names => s_builders.Select(b => b.Name);

    /// <summary>Registers every builder not registered yet, the map icons of bundle "mapicon" too.</summary>
    public static void Register()
    {
        foreach (var (name, build) in s_builders)
        {
            // A name that is already taken keeps its present builder. So a second call to Register
            // adds nothing from this table, and a builder registered earlier under the same name,
            // say "MapFog", wins over the row here.
            if (!TemplateRegistry.IsRegistered(name))
            {
                TemplateRegistry.Register(name, build);
            }
        }
        // Runs on every call, outside the check above, which covers the table's rows only.
        MapTemplates.RegisterIcons();
    }
}
