/*
 * Builds cut-down HUD object trees for tests, keyed by template name. Register offers them to the
 * template registry, where code asking for a template by name can find them, while
 * BuildStateMission can also be run directly on a bare object, as the widget tests do. Child names
 * are part of the contract, since rows are searched by names such as Name and Icon. The mission
 * HUD gets its references through fields instead, so a new field it depends on has to be filled
 * here too.
 */
using System.Numerics;
using Hunt.Engine;
using Hunt.Engine.Assets;
using Hunt.Engine.UI;
using Hunt.Game.Core.UI;
using Hunt.Game.Hud;
using Hunt.Game.Tests.Core.UI;

namespace Hunt.Game.Tests.Hud;

/// <summary>Small stand-ins of the HUD templates with the parts the HUD code looks for, registered as template builders.</summary>
public static class HudTestTemplates
{
    /// <summary>
    /// Each entry receives an empty root and adds to it; the builder neither creates nor returns an
    /// object. The name must match what the HUD code requests, letter for letter.
    /// </summary>
    private static readonly (string Name, Action<GameObject> Build)[] s_builders =
    [
        ("State_Mission", BuildStateMission),
        ("State_City", root => root.AddComponent<RectTransform>()),
        ("MissionTip", root => root.AddComponent<Label>()),
        ("GetItemTitle", root =>
        {
            root.AddComponent<RectTransform>();
            TestTemplates.Node(root, "Name", Vector2.Zero, new Vector2(300, 40)).GameObject.AddComponent<Label>();
        }),
        ("GetPropAtEnd", root =>
        {
            root.AddComponent<RectTransform>();
            TestTemplates.Node(root, "Icon", Vector2.Zero, new Vector2(40, 40)).GameObject.AddComponent<Image>();
            TestTemplates.Node(root, "Name", Vector2.Zero, new Vector2(300, 40)).GameObject.AddComponent<Label>();
            TestTemplates.Node(root, "Content", Vector2.Zero, new Vector2(100, 40)).GameObject.AddComponent<Label>();
        }),
        ("OtherStateElement", root =>
        {
            root.AddComponent<RectTransform>();
            TestTemplates.Node(root, "Name", Vector2.Zero, new Vector2(200, 40)).GameObject.AddComponent<Label>();
            TestTemplates.Node(root, "Icon", Vector2.Zero, new Vector2(40, 40)).GameObject.AddComponent<Image>();
            Bar<ValuesUI>(root, "Healthy");
        }),
        ("SmallMap", root =>
        {
            root.AddComponent<RectTransform>();
            var group = TestTemplates.Node(root, "MapGroup", Vector2.Zero, new Vector2(300, 300)).GameObject;
            group.AddComponent<Image>();
            var back = TestTemplates.Node(group, "BackGround", Vector2.Zero, new Vector2(300, 300)).GameObject;
            back.AddComponent<CustomButton>();
            // The component is added to the root first and its background assigned afterwards, so
            // the field is still empty while the component is being added.
            root.AddComponent<MapUIBase>().m_MapBackground = back.AddComponent<Image>();
        }),
        ("BigMap", root =>
        {
            root.AddComponent<RectTransform>();
            // The big map leaves its background field unset, unlike the small one, so code shared
            // by both has to cope with that in tests.
            root.AddComponent<MapUIBase>();
        }),
        ("TitleMask", root =>
        {
            root.AddComponent<RectTransform>();
            root.AddComponent<Label>();
            root.AddComponent<TitleMask>();
        }),
    ];

    public static void Register()
    {
        foreach (var (name, build) in s_builders)
        {
            // A name that is already registered keeps its builder. This makes repeated calls
            // harmless and lets a test put its own version in place beforehand.
            if (!TemplateRegistry.IsRegistered(name))
            {
                TemplateRegistry.Register(name, build);
            }
        }
    }

    public static void BuildStateMission(GameObject root)
    {
        root.AddComponent<RectTransform>();
        // The HUD component is added before its parts exist and the fields are filled below, so
        // nothing may step the engine until this method has finished.
        var hud = root.AddComponent<StateMissionUI>();
        hud.m_Healthy = Bar<HealthyUI>(root, "Healthy");
        hud.m_Endurance = Bar<ValuesUI>(root, "Endurance");
        // The stamina bar starts hidden because it is shown only while stamina is below full.
        hud.m_Endurance.GameObject.SetActive(false);
        var list = TestTemplates.Node(root, "Missions", Vector2.Zero, new Vector2(400, 200)).GameObject;
        var content = TestTemplates.Node(list, "Content", Vector2.Zero, new Vector2(400, 200));
        // The plain and the custom scroll component sit on the same node and must share one
        // content node; otherwise rows would be added to a list that does not scroll.
        list.AddComponent<ScrollRect>().Content = content;
        hud.m_Missions = list.AddComponent<CustomScrollRect>();
        hud.m_Missions.m_Content = content;
        var dial = TestTemplates.Node(root, "TimeFill", Vector2.Zero, new Vector2(100, 100)).GameObject.AddComponent<Image>();
        // The dial is a full-circle fill, in step with the pointer, which turns from 0 to 360
        // degrees over the same 0 to 1 range.
        dial.Type = ImageType.Filled;
        dial.FillMethod = FillMethod.Radial360;
        hud.m_TimeFill = dial;
        hud.m_TimePointer = TestTemplates.Node(root, "TimePointer", Vector2.Zero, new Vector2(4, 50)).Transform;
        hud.m_OtherPlayerContent = TestTemplates.Node(root, "Others", Vector2.Zero, new Vector2(400, 300)).Transform;
        hud.m_PlayerName = TestTemplates.Node(root, "PlayerName", Vector2.Zero, new Vector2(300, 40)).GameObject.AddComponent<Label>();
        hud.m_WeaponIcon = TestTemplates.Node(root, "WeaponIcon", Vector2.Zero, new Vector2(60, 60)).GameObject.AddComponent<Image>();
        hud.m_EndTime = TestTemplates.Node(root, "EndTime", Vector2.Zero, new Vector2(300, 100)).GameObject;
        // The end panel starts inactive, so a component that a test adds to it does not run until
        // the mission end shows the panel.
        hud.m_EndTime.SetActive(false);
    }

    /// <summary>
    /// The type parameter lets the health bar use its own subclass while the three images are wired
    /// through the base class.
    /// </summary>
    private static T Bar<T>(GameObject parent, string name) where T : ValuesUI
    {
        var node = TestTemplates.Node(parent, name, Vector2.Zero, new Vector2(400, 20)).GameObject;
        var bar = node.AddComponent<T>();
        bar.m_Max = TestTemplates.Node(node, "Max", Vector2.Zero, new Vector2(400, 20)).GameObject.AddComponent<Image>();
        bar.m_Target = TestTemplates.Node(node, "Target", Vector2.Zero, new Vector2(400, 20)).GameObject.AddComponent<Image>();
        bar.m_Current = TestTemplates.Node(node, "Current", Vector2.Zero, new Vector2(400, 20)).GameObject.AddComponent<Image>();
        // Target and current are filled images because their length follows a value; the max image
        // keeps its default type as the fixed background.
        bar.m_Target.Type = bar.m_Current.Type = ImageType.Filled;
        return bar;
    }
}
