using Hunt.Engine;
using Hunt.Engine.UI;

namespace Hunt.Game.Core.UI;

/// <summary>
/// Fills its image toward a target that may lie past full, running <see cref="m_FillAction"/>
/// each time the fill wraps (experience bars that pass several levels). The settlement window
/// sets the rates and the action, then calls <see cref="Play"/>.
/// </summary>
public class ImageRateAnim : Component
{
    public bool _isPlay;
    public float m_TargetRate = 1f;
    public float _targetRate = 1f;
    public float m_InitRate;
    public float m_Speed = 1f;
    public Action m_FillAction = static () => { };
    public Image? m_Image;
    public bool m_Init;

    public void Play()
    {
        if (!m_Init || m_Image is null)
        {
            return;
        }
        _targetRate = m_TargetRate;
        m_Image.FillAmount = m_InitRate;
        _isPlay = true;
    }

    protected override void Awake()
    {
        m_Image = GetComponent<Image>();
        m_Init = true;
    }

    protected override void Update()
    {
        if (!_isPlay || m_Image is null)
        {
            return;
        }
        m_Image.FillAmount += Time.DeltaTime * m_Speed;
        if (m_Image.FillAmount >= 1f)
        {
            m_FillAction();
            m_Image.FillAmount = 0f;
            _targetRate -= 1f;
        }
        else if (m_Image.FillAmount >= _targetRate)
        {
            m_Image.FillAmount = _targetRate;
            _isPlay = false;
        }
    }
}
