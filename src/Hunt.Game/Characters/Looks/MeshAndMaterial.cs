using Hunt.Engine;
using Hunt.Engine.Animation;

namespace Hunt.Game.Characters.Looks;

/// <summary>What the combiner keeps per model name: the combined mesh and its materials.</summary>
public sealed record MeshAndMaterial(SkinnedMesh m_Mesh, Material[] m_Materials);
