namespace ArtGen;

/// The kinds of picture that table-named sprites get.
enum IconKind { Portrait, Skill, Creep, Equip, Perk, Ability, Resource, Chest }
