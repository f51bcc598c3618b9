/*
 * Checks key lookup in a component that maps string keys to objects and components. The same
 * assertions run on a template read from JSON and on an instance made from it, so references must
 * resolve inside whichever copy holds them.
 */
namespace Game.Tests.Framework;

[Collection("Engine")]
public class SerializableKeyObjectTests : EngineTest
{
    const string Json = """
        { "name": "Cell",
          "components": [ { "type": "SerializableKeyObject", "data": [
              { "key": "label", "obj": "@A#Text" }, { "key": "label", "obj": "@B#Text" },
              { "key": "", "obj": "@B" }, { "key": "root", "obj": "@" } ] } ],
          "children": [ { "name": "A", "components": [ { "type": "Text" } ] }, { "name": "B", "components": [ { "type": "Text" } ] } ] }
        """;

    [Fact]
    public void The_first_entry_of_a_key_wins_an_empty_key_takes_the_object_name_and_a_wrong_kind_is_null()
    {
        var template = TemplateReader.ReadText(Json, "test cell");
        foreach (var holder in new[] { template, Engine.Instantiate(template) }.Select(g => g.GetComponent<SerializableKeyObject>()))
        {
            var a = holder.transform.Find("A").gameObject;
            var b = holder.transform.Find("B").gameObject;
            // Two entries share the key label, A's before B's, so A's Text is expected. The entry
            // for B has an empty key and is found under the name of the object it points at.
            Assert.Same(a.GetComponent<Text>(), holder.Get<Text>("label"));
            Assert.Same(b, holder.Get<GameObject>("B"));
            Assert.Same(holder.gameObject, holder.GetObject("root"));
            Assert.Null(holder.Get<Text>("B"));
            Assert.Null(holder.Get<Button>("label"));
            Assert.Null(holder.GetObject("missing"));
        }
    }
}
