namespace Game.Data.Configs;

/// <summary>The looks of a piece of furniture that changes with its level: one mesh per level, from level 1.</summary>
public sealed class ModifiedEntityConfig
{
    private readonly IReadOnlyList<string> _meshes;

    public ModifiedEntityConfig(IReadOnlyList<string> meshes)
    {
        if (meshes is null || meshes.Count == 0)
            throw new ArgumentException("A level look needs at least one mesh.", nameof(meshes));
        _meshes = meshes;
    }

    /// <summary>Mesh resource names, the look of level 1 first.</summary>
    public IReadOnlyList<string> Meshes => _meshes;

    /// <summary>The mesh of a level: levels of 1 and below take the first, levels beyond the list the last.</summary>
    public string GetMeshByLevel(int level) => _meshes[Math.Clamp(level - 1, 0, _meshes.Count - 1)];
}
