/*
 * Types a damage table column, adding nothing to DAType's name.
 */
namespace Game.Battle.Units;

public class DamageType : DAType { }
