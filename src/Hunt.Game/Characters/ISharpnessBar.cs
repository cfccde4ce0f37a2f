namespace Hunt.Game.Characters;

/// <summary>
/// The HUD's sharpness bar as the local hunter's blade fills it, one value per level left. The bar
/// registers itself as it wakes, so the blade names no HUD type.
/// </summary>
public interface ISharpnessBar
{
    void InitSharpnessState(IReadOnlyList<float> value);

    void SetSharpnessState(IReadOnlyList<float> value);
}
