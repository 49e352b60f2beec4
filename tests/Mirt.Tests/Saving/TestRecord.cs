namespace Mirt.Tests.Saving;

/// <summary>The smallest record the local store can keep: its stamp and a payload that tells copies apart.</summary>
public sealed record TestRecord(bool IsNew, string Guid, long DateSaved, string Payload, long PlayTime = 0);
