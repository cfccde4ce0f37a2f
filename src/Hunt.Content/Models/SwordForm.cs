namespace Hunt.Content.Models;

/// <summary>The shape of a great sword's blade and hilt.</summary>
public enum SwordForm
{
    Broad,
    Cleaver,
    Bone,
    Winged,
    Horn,
    Flame,
}
