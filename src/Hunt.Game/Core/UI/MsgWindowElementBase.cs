using System.Numerics;
using Hunt.Engine;
using Hunt.Engine.UI;

namespace Hunt.Game.Core.UI;

/// <summary>
/// A toast of the message window. Two flags make its state: requested hidden (<see cref="m_HideFlag"/>)
/// and reached hidden (<see cref="m_IsHide"/>): sliding in, shown, fading out, idle. It slides in
/// from the right on game time, hides itself after <see cref="m_MaxLifeTime"/>, fades out on real
/// time while sliding away, and goes back to the pool. <see cref="MsgWindow"/> shows and trims it.
/// </summary>
public class MsgWindowElementBase : Component
{
    public const float SlideDistance = 500f;
    public const float HideTime = 0.3f;

    public Transform? m_Parent;
    public bool m_HideFlag = true;
    public bool m_IsHide = true;
    public float m_CurrentTime;
    public float m_ShowTime = 0.3f;
    public float m_LifeTime;
    public float m_MaxLifeTime = 3f;

    public virtual void ShowEnd()
    {
    }

    public void Show()
    {
        m_LifeTime = 0f;
        if (m_Parent is not null)
        {
            UIPlacement.SetLocalPosition(m_Parent, new Vector3(SlideDistance, 0f, 0f));
        }
        m_HideFlag = false;
        m_CurrentTime = m_ShowTime;
        UIFade.CrossFadeSubtree(GameObject, 1f, m_ShowTime, ignoreTimeScale: true);
    }

    public void Hide()
    {
        if (!m_HideFlag && m_IsHide)
        {
            m_IsHide = false;
        }
        m_CurrentTime = HideTime;
        m_HideFlag = true;
        UIFade.CrossFadeSubtree(GameObject, 0f, HideTime, ignoreTimeScale: true);
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (m_HideFlag)
        {
            if (m_IsHide)
            {
                return;
            }
            StepHiding(dt);
            return;
        }
        m_LifeTime += dt;
        if (m_LifeTime > m_MaxLifeTime)
        {
            Hide();
            return;
        }
        if (m_IsHide)
        {
            StepShowing(dt);
        }
    }

    private void StepShowing(float dt)
    {
        m_CurrentTime -= dt;
        var k = m_ShowTime > 0f ? Math.Clamp(m_CurrentTime / m_ShowTime, 0f, 1f) : 0f;
        if (m_Parent is not null)
        {
            m_Parent.LocalPosition = new Vector3(SlideDistance * k, 0f, 0f);
        }
        if (m_CurrentTime <= 0f)
        {
            ShowEnd();
            m_IsHide = m_HideFlag;
        }
    }

    private void StepHiding(float dt)
    {
        m_CurrentTime -= dt;
        if (m_CurrentTime <= HideTime / 2f && m_Parent is not null)
        {
            m_Parent.Position += new Vector3(dt * 1000f, 0f, 0f);
        }
        if (m_CurrentTime <= 0f)
        {
            m_IsHide = m_HideFlag;
            UIServices.Current.Give(GameObject, "");
        }
    }
}
