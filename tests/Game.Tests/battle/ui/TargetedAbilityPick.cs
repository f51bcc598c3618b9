namespace Game.Tests.BattleInterface;

/// Buys through the perk pick an ability cast at a point of the map, as a player would: the wave
/// bar's perk button opens the pick, a pick without such an ability is closed and opened again.
static class TargetedAbilityPick
{
    static bool Targeted(Perk perk) =>
        perk.type == _PerkType.NewAbility && Ability_DB.GetPrefab(perk.newAbilityPID) is { requireTargetSelection: true };

    /// The ability bar once bought (or after ten picks without one); tap presses a widget, settle
    /// lets the game run after each press that opens or closes the pick.
    public static UIAbilityButton Buy(UIHUDButton hud, Action<Component> tap, Action settle)
    {
        var bar = UIAbilityButton.instance;
        for (int i = 0; i < 10 && bar.abilityButtons.Count == 0; i++)
        {
            tap(hud.buttonPerk.button);
            settle();
            var pick = UIPerkScreen.instance;
            Assert.True(UIPerkScreen.IsOpen());
            var card = pick.itemList.FirstOrDefault(c => c.rootObj.activeSelf && Targeted(PerkManager.GetPerk(c.linkedPerkIdx)));
            if (card == null) { tap(pick.buttonClose.button); settle(); continue; }
            tap(card.button);
            tap(pick.buttonPurchase.button);
            settle();
        }
        return bar;
    }
}
