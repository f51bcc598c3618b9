namespace ContentGen.Templates;

/// A reference to a component of another object of the same template ("@Path#Type").
public sealed record Ref(Node Target, string ComponentType);
