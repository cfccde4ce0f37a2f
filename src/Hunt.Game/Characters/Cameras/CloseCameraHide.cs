using Hunt.Engine;
using Hunt.Engine.Animation;

namespace Hunt.Game.Characters.Cameras;

/// <summary>
/// Hides the hunter the free look follows while a wall holds the camera against her (in a narrow
/// doorway or with her back to a wall the view would be her head and shoulders), and shows her
/// again once the camera has room. It only switches off the renderers it finds on and gives back
/// exactly those.
/// </summary>
public class CloseCameraHide : Component
{
    /// <summary>Nearer than this to the camera target, the hunter fills the view.</summary>
    public const float HideDistance = 0.8f;

    /// <summary>Farther than this she shows again; the gap keeps her from flickering at the edge.</summary>
    public const float ShowDistance = 1f;

    private readonly List<Component> m_hidden = [];
    [NotCopied] private readonly List<MeshRenderer> m_meshes = [];
    [NotCopied] private readonly List<SkinnedMeshRenderer> m_skins = [];
    private Character? m_character;

    public bool IsHiding => m_hidden.Count > 0;

    /// <summary>After the frame's moves; the camera stands where the last frame put it.</summary>
    protected override void LateUpdate()
    {
        Transform? follow = FreeCamera.Instance?.m_FreeLook is { } freeLook && freeLook.Enabled && freeLook.GameObject.ActiveInHierarchy
            ? freeLook.Follow
            : null;
        Character? character = follow.IsAlive() ? follow.GetComponentInParent<Character>() : null;
        if (!ReferenceEquals(character, m_character))
        {
            Show();
            m_character = character;
        }
        if (character is null || CameraController.Instance?.MainCamera is not { } camera)
        {
            Show();
            return;
        }
        float distance = System.Numerics.Vector3.Distance(camera.Transform.Position, follow!.Position);
        if (distance < HideDistance || (IsHiding && distance <= ShowDistance))
        {
            Hide(character);
        }
        else
        {
            Show();
        }
    }

    protected override void OnDisable() => Show();

    private void Hide(Character character)
    {
        // Taken each frame while hidden: a piece put on meanwhile brings renderers of its own.
        m_meshes.Clear();
        character.GameObject.GetComponentsInChildren(m_meshes);
        HideAll(m_meshes);
        m_skins.Clear();
        character.GameObject.GetComponentsInChildren(m_skins);
        HideAll(m_skins);
    }

    private void HideAll<T>(List<T> renderers) where T : Component
    {
        foreach (T renderer in renderers)
        {
            if (renderer.Enabled)
            {
                renderer.Enabled = false;
                m_hidden.Add(renderer);
            }
        }
        renderers.Clear();
    }

    private void Show()
    {
        foreach (Component renderer in m_hidden)
        {
            if (renderer.IsAlive())
            {
                renderer.Enabled = true;
            }
        }
        m_hidden.Clear();
    }
}
