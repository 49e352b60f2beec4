namespace Game.Core.Data;

/// <summary>A saved record that a live collection finds by its configuration id; list order carries no meaning.</summary>
public interface IKeyedStateData
{
    int Id { get; }
}
