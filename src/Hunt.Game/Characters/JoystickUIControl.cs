using Hunt.Engine;
using Hunt.Game.Core.UI;

namespace Hunt.Game.Characters;

/// <summary>
/// Button navigation of a panel: "Cancel" works its back button, "Submit" the selected one, and
/// the axis "YA" moves the selection. Acts only where the scene wires it and refreshes it.
/// </summary>
public class JoystickUIControl : Component
{
    private const float AxisThreshold = 0.25f;

    public CustomButton? m_BackButton;
    public List<CustomButton> m_OtherButtons = [];
    public int m_SelectIndex;

    /// <summary>Takes the deepest enabled "Back"/"BackButton" as the back button and every other button at least as deep as the rest.</summary>
    public void RefreshAllButton()
    {
        m_SelectIndex = 0;
        m_BackButton = null;
        m_OtherButtons.Clear();
        var buttons = GameObject.GetComponentsInChildren<CustomButton>()
            .Where(b => b.GameObject.ActiveInHierarchy && b.m_Enable)
            .ToList();
        int depth = 0;
        foreach (var button in buttons.Where(b => b.GameObject.Name is "Back" or "BackButton"))
        {
            int d = Depth(button);
            if (m_BackButton is null || d >= depth)
            {
                m_BackButton = button;
                depth = d;
            }
        }
        m_OtherButtons.AddRange(buttons.Where(b => b != m_BackButton && Depth(b) >= depth));
        if (m_OtherButtons.Count > 0)
        {
            m_OtherButtons[0].SetSelect(true);
        }
    }

    private int Depth(Component c)
    {
        int depth = 0;
        for (var t = c.Transform; t is not null && t != Transform; t = t.Parent)
        {
            depth++;
        }
        return depth;
    }

    protected override void Update()
    {
        if (m_BackButton is { } back)
        {
            Work(back, "Cancel");
        }
        if (m_OtherButtons.Count == 0)
        {
            return;
        }
        m_SelectIndex = Math.Clamp(m_SelectIndex, 0, m_OtherButtons.Count - 1);
        Work(m_OtherButtons[m_SelectIndex], "Submit");
        float axis = Input.GetAxis(InputNames.YA);
        if (axis > AxisThreshold)
        {
            Select(m_SelectIndex - 1);
        }
        else if (axis < -AxisThreshold)
        {
            Select(m_SelectIndex + 1);
        }
    }

    private static void Work(CustomButton button, string name)
    {
        if (Input.GetButtonDown(name))
        {
            button.onDown();
        }
        if (Input.GetButtonUp(name))
        {
            button.onUp();
        }
        if (Input.GetButton(name))
        {
            button.onClick();
        }
    }

    private void Select(int index)
    {
        m_OtherButtons[m_SelectIndex].SetSelect(false);
        int count = m_OtherButtons.Count;
        m_SelectIndex = ((index % count) + count) % count;
        m_OtherButtons[m_SelectIndex].SetSelect(true);
    }
}
