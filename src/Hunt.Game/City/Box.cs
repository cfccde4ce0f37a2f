using Hunt.Engine;

namespace Hunt.Game.City;

/// <summary>The storage box: its menu opens the equipment and the item windows of the box.</summary>
public class Box : MenuPoint
{
    public const string Template = "BoxWindow";

    private static readonly (string, string)[] s_Buttons =
    [
        ("OpenEquipment", "EquipmentWindow"),
        ("OpenProp", "PropWindow"),
    ];

    public GameObject? m_BoxWindow;

    public override string MenuTemplate => Template;

    public override string Sound => "cangku";

    public override bool SmoothCut => true;

    public override IReadOnlyList<(string Button, string Window)> MenuButtons => s_Buttons;

    public override GameObject? Menu
    {
        get => m_BoxWindow;
        protected set => m_BoxWindow = value;
    }
}
