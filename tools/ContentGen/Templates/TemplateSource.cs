namespace ContentGen.Templates;

/// One template the generator writes: subclasses are found by reflection, so adding a screen is
/// adding one file.
public abstract class TemplateSource
{
    /// The content address, also the file name.
    public abstract string Address { get; }
    /// The folder under content/ ("ui" for screens, "scenes" for scenes).
    public virtual string Folder => "ui";
    /// Written without indentation: for templates too big to read by eye anyway.
    public virtual bool Compact => false;
    public abstract Node Build();
}

/// A screen whose root fills its canvas and carries the UIView that binds every field of TView to
/// the node of that name (or the node bound to that key).
public abstract class ScreenTemplate<TView> : TemplateSource
{
    public override Node Build()
    {
        var root = Ui.Filling(Address);
        root.Add(Children());
        root.With("UIView", ("data", ViewBinding.Of(typeof(TView), root)));
        return root;
    }

    protected abstract IEnumerable<Node> Children();
}
