/*
 * Drives the weights of the upper-body and arm layers and plays clips on the upper one.
 * SetLayerWeight records a target and a speed per layer, and LayerWeightChange must then run each
 * frame to carry the weights there. The play methods raise m_IsUpper, which holds back running and
 * sprinting in UpdateAnimation, and StopUpper lowers it. CheckUpper calls StopUpper once
 * CanPlayUpper no longer holds.
 */
using Hunt.Engine;

namespace Hunt.Game.Characters;

/// <summary>Upper-body and arm clips over the locomotion, and the blending of their layer weights.</summary>
public partial class CharacterAnimator
{
    /// <summary>
    /// Serves both as the speed Speed returns for very short times and as the threshold at which
    /// SetLayerWeight writes the weight at once.
    /// </summary>
    private const float Immediate = 999f;

    /// <summary>
    /// The layers listed here are the ones being driven; arriving at the target removes the entry.
    /// </summary>
    public Dictionary<int, float> m_LayerTargetWeights = [];
    /// <summary>
    /// Entries stay after a layer arrives and are overwritten by the next SetLayerWeight.
    /// </summary>
    public Dictionary<int, float> m_LayerTargetWeightSpeeds = [];
    public List<int> m_RemoveWeightTarget = [];

    /// <summary>The clip last asked of the upper-body layer.</summary>
    public string m_PlayedUpperName = "";

    public void SetLayerWeight(int layer, float target, float speed)
    {
        // The weight is written now, but the target is still stored with speed 0. The next
        // LayerWeightChange finds the weight already there and drops the entry, which also
        // replaces any older fade on that layer.
        if (speed >= Immediate)
        {
            m_Animator?.SetLayerWeight(layer, target);
            speed = 0f;
        }
        m_LayerTargetWeightSpeeds[layer] = speed;
        m_LayerTargetWeights[layer] = target;
    }

    /// <summary>Moves each driven layer's weight toward its target on the plain frame time; a layer that arrives stops being driven.</summary>
    public void LayerWeightChange()
    {
        if (m_LayerTargetWeights.Count == 0)
        {
            return;
        }
        m_RemoveWeightTarget.Clear();
        float dt = Time.DeltaTime;
        foreach (var (layer, target) in m_LayerTargetWeights)
        {
            // Without an animator the weight counts as already on target, so the entry is cleared
            // instead of waiting.
            float w = m_Animator?.GetLayerWeight(layer) ?? target;
            float step = dt * m_LayerTargetWeightSpeeds.GetValueOrDefault(layer);
            if (w < target)
            {
                w += step;
                // Clamps the overshoot: weight 0.9, target 1 and speed 5 over 0.04 s would give
                // 1.1, so it is set to 1 and the layer is released.
                if (w >= target)
                {
                    w = target;
                    m_RemoveWeightTarget.Add(layer);
                }
            }
            else
            {
                w -= step;
                if (w <= target)
                {
                    w = target;
                    m_RemoveWeightTarget.Add(layer);
                }
            }
            m_Animator?.SetLayerWeight(layer, w);
        }
        foreach (int layer in m_RemoveWeightTarget)
        {
            m_LayerTargetWeights.Remove(layer);
        }
    }

    /// <summary>
    /// Weight per second for a full 0 to 1 fade: 0.25 s gives 4. Zero, negative and very small
    /// times give Immediate, which also avoids dividing by zero.
    /// </summary>
    private static float Speed(float time) => time > 1f / Immediate ? 1f / time : Immediate;

    public void EnableUpper(float time)
    {
        SetLayerWeight(UpperLayer, 1f, Speed(time));
        SetLayerWeight(RightArmLayer, 0f, Speed(time));
        SetLayerWeight(LeftArmLayer, 0f, Speed(time));
    }

    /// <summary>
    /// Lowers the whole upper layer but leaves the left arm's weight alone, so both arm layers can
    /// be up together.
    /// </summary>
    public void EnableRightArm(float time)
    {
        SetLayerWeight(UpperLayer, 0f, Speed(time));
        SetLayerWeight(RightArmLayer, 1f, Speed(time));
    }

    public void EnableLeftArm(float time)
    {
        SetLayerWeight(UpperLayer, 0f, Speed(time));
        SetLayerWeight(LeftArmLayer, 1f, Speed(time));
    }

    public void DisableUpper(float time) => SetLayerWeight(UpperLayer, 0f, Speed(time));

    public void DisableRightArm(float time) => SetLayerWeight(RightArmLayer, 0f, Speed(time));

    public void DisableLeftArm(float time) => SetLayerWeight(LeftArmLayer, 0f, Speed(time));

    public void StopUpper(float transitionTime)
    {
        SetLayerWeight(UpperLayer, 0f, Speed(transitionTime));
        SetLayerWeight(RightArmLayer, 0f, Speed(transitionTime));
        SetLayerWeight(LeftArmLayer, 0f, Speed(transitionTime));
        m_IsUpper = false;
        // Rewinds to the idle unless the layer is already settled in it; a layer in transition is
        // reset as well.
        if (!CurrentInfo(UpperLayer).IsName(UpperIdle) || InTransition(UpperLayer))
        {
            m_Animator?.Play(UpperIdle, UpperLayer, 0f);
        }
    }

    public void PlayUpper(string animationName, float transitionTime) => PlayOnUpperLayer(animationName, transitionTime, EnableUpper);

    public void PlayRightArm(string animationName, float transitionTime) => PlayOnUpperLayer(animationName, transitionTime, EnableRightArm);

    public void PlayLeftArm(string animationName, float transitionTime) => PlayOnUpperLayer(animationName, transitionTime, EnableLeftArm);

    /// <summary>
    /// The three callers play their clip on the same upper layer and differ only in which layer
    /// weight they raise.
    /// </summary>
    private void PlayOnUpperLayer(string animationName, float transitionTime, Action<float> enable)
    {
        if (!CanPlayUpper())
        {
            return;
        }
        m_IsUpper = true;
        m_PlayedUpperName = animationName;
        // 0.001 is below 1 / 999, so Speed turns it into Immediate and the weight jumps at once.
        enable(transitionTime == 0f ? 0.001f : transitionTime);
        m_Animator?.CrossFadeInFixedTime(animationName, transitionTime, UpperLayer);
    }

    /// <summary>Ends the upper-body clip once the body leaves the free states or the upper layer heads back to its idle.</summary>
    public void CheckUpper()
    {
        if (!m_IsUpper || CanPlayUpper())
        {
            return;
        }
        // The weights fade over the transition already under way; with none, the duration of 0
        // drops them at once.
        var transition = InTransition(UpperLayer) ? m_Animator!.GetTransitionInfo(UpperLayer).Duration : 0f;
        StopUpper(transition);
    }
}
