namespace Tessel;

/// <summary>Kinds of inspector field, grouped by hundreds.</summary>
public enum FieldType
{
    None = 0,
    Bool = 100,
    Int = 200,
    Long = 210,
    Float = 300,
    Double = 310,
    Color = 400,
    Vector2 = 500,
    Vector3 = 501,
    String = 700,
    EngineObject = 800,
    Array = 1000,
}
