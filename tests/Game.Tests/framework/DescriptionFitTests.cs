using static Game.Tests.ContentTables;

namespace Game.Tests.Framework;

/// Every shipped description, in every box the screens put it in, at 1280x720, headless and with the
/// shipped fonts: the lines it wraps to stand within the box's height. A box cuts the lines below
/// its edge, so a description longer than its box loses its last numbers without a sign.
[Collection("Engine")]
public class DescriptionFitTests : EngineTest
{
    static ContentTables T => Shared;

    static IEnumerable<string> HeroDetails => T["Hero"].Select(r => S(r, "Detail"));
    static IEnumerable<string> SkillDetails => T["Skills"].SelectMany(r => new[] { S(r, "Detail"), S(r, "MaxDetail") });
    static IEnumerable<string> Bonds => T["Fetter"].Select(r => S(r, "Des1") + "\n" + S(r, "Des2"));

    // What the hall shows for an avatar: its perk's name and text.
    static IEnumerable<string> AvatarPerks => T["Portrait"].Select(r => T["BattlePerk"][I(r, "EventSkill") - 1])
        .Select(p => S(p, "Name") + " : " + S(p, "Detail"));

    // The summon preview: for the unit a summoning skill calls, a line for each of its skills, each
    // its name, ":" and text.
    static IEnumerable<string> SummonSkills
    {
        get
        {
            var skills = T.Grouped("Skills");
            var summoned = T["Skills"].Where(r => I(r, "UseKind") == 6).Select(r => I(r, "BuffID")).ToHashSet();
            return T["Hero"].Where(h => summoned.Contains(I(h, "ID")) && S(h, "Skill") != "0").Select(h =>
                string.Concat(S(h, "Skill").Split('#').Select(e => e.Split('+')).Select(e =>
                    skills.TryGetValue(int.Parse(e[0]), out var rows) && rows.FirstOrDefault(r => I(r, "Level") == int.Parse(e[1])) is var row
                        && row.ValueKind == System.Text.Json.JsonValueKind.Object
                        ? "\n" + S(row, "Name") + ":" + S(row, "Detail") : "")));
        }
    }

    // The perk screen offers the catalogue's first 34 rows.
    static IEnumerable<string> OfferedPerks => T["BattlePerk"].Take(34).Select(r => S(r, "Detail"));

    // Towers show their own text; heroes theirs with the reminder the tower panel adds.
    static IEnumerable<string> TowerTexts => BattleUnitTexts.Concat(HeroDetails.Select(d => d + "(升级将大幅提升基础属性)"));

    static IEnumerable<string> BattleUnitTexts
    {
        get
        {
            using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(CommittedContent.Root, "db", "DB_TowerDB.json")));
            return Desps(doc.RootElement).ToList();
        }
    }

    static IEnumerable<string> Desps(System.Text.Json.JsonElement e)
    {
        if (e.ValueKind == System.Text.Json.JsonValueKind.Object)
        {
            foreach (var p in e.EnumerateObject())
                if (p.Name == "desp" && p.Value.ValueKind == System.Text.Json.JsonValueKind.String) yield return p.Value.GetString();
                else foreach (var s in Desps(p.Value)) yield return s;
        }
        else if (e.ValueKind == System.Text.Json.JsonValueKind.Array)
            foreach (var item in e.EnumerateArray())
                foreach (var s in Desps(item)) yield return s;
    }

    static readonly (string template, string path, Func<IEnumerable<string>> texts)[] Boxes =
    {
        ("HeroPanel", "Heroinfo/Story/des_Text", () => HeroDetails),
        ("HeroPanel", "HeroAddskill/Window/Skillinfo/Skillinfo_des_Text", () => SkillDetails),
        ("HeroPanel", "Skilup/Window/des_Text", () => SkillDetails),
        ("HeroPanel", "Skilup/Window/updes_Text", () => SkillDetails),
        ("HeroPanel", "Skilup/Window/zahohuanwu/Window/des_Text", () => SummonSkills),
        ("HeroPanel", "showSkillinfo/Window/des_Text", () => SkillDetails),
        ("SkillBookPanel", "Skillinfo/Skillinfo_des_Text", () => SkillDetails),
        ("MainPanel", "fromationPart/jibanxiangqing/jibanitem/des_Text", () => Bonds),
        ("MainPanel", "selectHeadPart/Panel/skill_Text", () => AvatarPerks),
        ("BattleUI", "BattleCanvas/BondDetails/jibanitem/des_Text", () => Bonds),
        ("BattleUI", "BattleCanvas/TowerPanel/Body/Desp", () => TowerTexts),
        ("BattleUI", "BattleCanvas/Tooltip/Desp", () => BattleUnitTexts.Concat(HeroDetails)),
        ("BattleUI", "ScreenCanvas/PerkScreen/Panel/Card0/TextDetail", () => OfferedPerks),
    };

    public static IEnumerable<object[]> Cases() =>
        from b in Boxes from shipped in new[] { false, true } select new object[] { b.template, b.path, shipped };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_shipped_description_stands_within_its_box(string template, string path, bool shippedFonts)
    {
        var texts = Boxes.Single(b => b.template == template && b.path == path).texts().Distinct().ToList();
        Assert.NotEmpty(texts);
        var tooLong = new List<string>();
        void Check()
        {
            Screen.SetSize(1280, 720);
            var screen = Engine.Instantiate(Content.Load<GameObject>(template), FilledText.CanvasFor(template));
            var found = screen.transform.Find(path);
            Assert.True(found != null, template + " has no " + path);
            var label = found.GetComponent<Text>();
            foreach (var text in texts)
            {
                label.text = text;
                Host.RunFrames(1);
                var box = label.rectTransform.rect;
                if (label.preferredHeight > box.height + 0.5f)
                    tooLong.Add($"\"{text.Replace("\n", "\\n")}\" needs {label.preferredHeight:0.#} of {box.height:0.#} (width {box.width:0.#})");
            }
        }
        if (shippedFonts) FilledText.WithShippedFonts(Check);
        else Check();
        Assert.True(tooLong.Count == 0, template + "/" + path + ":\n" + string.Join("\n", tooLong));
    }
}
