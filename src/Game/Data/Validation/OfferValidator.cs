/*
 * Checks the offer sets one by one, then checks that the required chest types exist among them.
 * Control runs from Validate to ValidateSet for a set and its offers, and on to ValidateContent
 * for the reward lines of an offer. Field names grow on the way down, as in
 * Offers[2].Content[0].Price, so a message points at the exact entry. Null entries are reported
 * and skipped before their members are read.
 */
using Game.Data.Loading;
using Game.Purchasing.Data.Configs;

namespace Game.Data.Validation;

/// <summary>Checks the store's offer sets; the store needs an airplane chest set and a helicopter chest set.</summary>
internal static class OfferValidator
{
    public static void Validate(string folder, IReadOnlyList<Loaded<PromoOffersSetConfig>> sets, ConfigurationErrors errors)
    {
        var files = new Dictionary<int, string>();
        foreach (var set in sets)
        {
            var checks = new FileChecks(errors, set.Resource);
            if (files.TryGetValue(set.Config.Id, out var first))
                checks.Fail(nameof(PromoOffersSetConfig.Id), $"is {set.Config.Id}, which '{first}' already uses; offer set ids must be unique.");
            else
                files.Add(set.Config.Id, set.Resource);
            ValidateSet(checks, set.Config);
        }
        // Looks only at the type, so a set with other mistakes still counts and causes no second
        // message. An empty folder gives one error for each required type.
        foreach (var required in new[] { OfferType.AirplaneChest, OfferType.HelicopterChest })
        {
            if (!sets.Any(set => set.Config.OfferType == required))
                errors.Add(folder, nameof(PromoOffersSetConfig.OfferType), $"no offer set is of type '{required}'; the store sells both kinds of chest.");
        }
    }

    private static void ValidateSet(FileChecks checks, PromoOffersSetConfig set)
    {
        checks.Text(nameof(set.Name), set.Name);
        checks.Text(nameof(set.Icon), set.Icon);
        // Remembered so that offers are not compared with a set type that is itself invalid, which
        // would add a message for each offer.
        var isNamed = checks.Named(nameof(set.OfferType), set.OfferType);
        if (set.Offers.Count == 0)
            checks.Fail(nameof(set.Offers), "is empty; a set shows at least one offer.");
        // Maps an offer id to the index where it first appeared, for use in the message about a
        // repeat. It is local to the set, so other sets may use the same ids.
        var seen = new Dictionary<int, int>();
        for (var i = 0; i < set.Offers.Count; i++)
        {
            var field = $"{nameof(set.Offers)}[{i}]";
            var offer = set.Offers[i];
            if (!checks.Present(field, offer))
                continue;
            if (seen.TryGetValue(offer.Id, out var first))
                checks.Fail(field + ".Id", $"is {offer.Id}, which Offers[{first}] already uses; offer ids must be unique within the set.");
            else
                seen.Add(offer.Id, i);
            checks.Text(field + ".Name", offer.Name);
            checks.Text(field + ".Icon", offer.Icon);
            if (isNamed && offer.OfferType != set.OfferType)
                checks.Fail(field + ".OfferType", $"is '{offer.OfferType}' in a set of '{set.OfferType}'.");
            ValidateContent(checks, field, offer);
        }
    }

    /// <summary>
    /// Applies the general rules to each reward line, then the stricter chest rules to the first
    /// line. Offers that are not chests may have no content.
    /// </summary>
    private static void ValidateContent(FileChecks checks, string field, PromoOfferConfig offer)
    {
        for (var i = 0; i < offer.Content.Count; i++)
        {
            var lineField = $"{field}.Content[{i}]";
            var line = offer.Content[i];
            if (!checks.Present(lineField, line))
                continue;
            checks.Text(lineField + ".Name", line.Name);
            checks.Text(lineField + ".Description", line.Description);
            checks.Text(lineField + ".Icon", line.Icon);
            checks.Named(lineField + ".RewardType", line.RewardType);
            checks.AtLeast(lineField + ".Count", line.Count, 1);
            checks.AtLeast(lineField + ".Price", line.Price, 0);
        }
        // The reward kind a chest must give; Null here means the offer is not a chest and ends the
        // checks.
        var chestKind = offer.OfferType switch
        {
            OfferType.AirplaneChest => RewardType.Airplane,
            OfferType.HelicopterChest => RewardType.Helicopter,
            _ => RewardType.Null,
        };
        if (chestKind == RewardType.Null)
            return;
        // A chest is its first reward line: the blueprints it holds and its gem price.
        if (offer.Content.Count == 0)
        {
            checks.Fail(field + ".Content", "is empty; a chest's first line gives its blueprint count and gem price.");
            return;
        }
        var chest = offer.Content[0];
        // A null first line was already reported by Present in the loop above.
        if (chest is null)
            return;
        if (chest.RewardType != chestKind)
            checks.Fail(field + ".Content[0].RewardType", $"is '{chest.RewardType}'; a chest of this set gives '{chestKind}' blueprints.");
        // Tests for exactly 0 because the loop has already reported negative prices: -5 gives only
        // the earlier message, 0 only this one.
        if (chest.Price == 0)
            checks.Fail(field + ".Content[0].Price", "is 0; a chest is sold for at least 1 gem.");
    }
}
