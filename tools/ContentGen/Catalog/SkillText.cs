namespace ContentGen.Catalog;

/// What a skill's description of one level is made from: its two values, the numbers of its
/// effect (null without one) and the effect's own description.
sealed record SkillText(int Sb, int Sf, Fx Fx, string Effect);
