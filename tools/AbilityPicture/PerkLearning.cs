namespace AbilityPicture;

/// Abilities come in through their perks, bought without payment as a pick would.
static class PerkLearning
{
    /// The pictures' three: thunder and frost to cast, and the demon seal, returned, to aim.
    public static Ability ThunderFrostAndSeal()
    {
        Learn("ab_leifa");
        Learn("ab_bingfeng");
        return Learn("ab_mieyaozhen");
    }

    /// Buys the perk with this icon key and returns the ability it brought.
    static Ability Learn(string perkKey)
    {
        var perk = PerkManager.GetPerkList().First(p => p.iconStr == perkKey);
        PerkManager.instance._PurchasePerk(perk.prefabID, false);
        return AbilityManager.GetAbilityList().Last();
    }
}
