using System.Text.Json.Serialization;
using Game.Core.Data;
using Game.Core.Saving.First;

namespace Game.Core.Saving;

/// <summary>
/// Generated readers and writers of the whole save tree, the current layout and the layout before version 15.
/// Use them through <see cref="SaveJson"/>, whose options add the checks that reading relies on.
/// </summary>
[JsonSerializable(typeof(GameInfoStateData))]
[JsonSerializable(typeof(GameInfoStateData_First))]
internal sealed partial class SaveJsonContext : JsonSerializerContext;
