namespace Game.Hall.Heroes;

/// A buy button's price as the wallet stands: one the wallet does not cover shows red on a grey
/// button, so it does not read as an offer to take; the button still answers (its press says why
/// not). It keeps the template's look to put back once the wallet covers the price.
public sealed class PriceLook
{
    static readonly Color Short = new(1f, 0.45f, 0.38f);

    readonly Image _plate;
    readonly Text _price;
    readonly Color _colour;
    readonly Sprite _sprite;

    public PriceLook(Button buy, Text price)
    {
        _plate = buy != null ? buy.GetComponent<Image>() : null;
        _price = price;
        if (_price != null) _colour = _price.color;
        if (_plate != null) _sprite = _plate.sprite;
    }

    public void Show(bool covered)
    {
        if (_price != null) _price.color = covered ? _colour : Short;
        if (_plate != null) _plate.sprite = covered ? _sprite : GameServices.Atlas.GetSprite(AtlasType.Common, "btn_grey") ?? _sprite;
    }
}
