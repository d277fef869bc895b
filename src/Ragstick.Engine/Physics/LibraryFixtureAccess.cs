using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Ragstick.Engine.Physics;

/// <summary>
/// Makes a library fixture that holds the very shape it is given. The library's own fixture holds a copy of it, and
/// the shape it was made from is left behind among the fixtures until a collection compacts them: shapes made
/// together would not lie together; and sets its filter bits. Written against library 2.2.0, whose member names these are.
/// </summary>
internal static class LibraryFixtureAccess
{
    [UnsafeAccessor(UnsafeAccessorKind.Constructor)]
    private static extern Fixture NewEmpty();

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "set_Shape")]
    private static extern void SetShape(Fixture fixture, Shape shape);

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "set_Proxies")]
    private static extern void SetProxies(Fixture fixture, FixtureProxy[] proxies);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_collisionCategories")]
    private static extern ref Category CategoriesOf(Fixture fixture);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_collidesWith")]
    private static extern ref Category MaskOf(Fixture fixture);

    /// <summary>
    /// Gives the fixture its category and mask bits without the refilter that the library's setters run (which fails
    /// on a fixture out of any body): a fixture in touch is refiltered by its caller.
    /// </summary>
    public static void SetFilter(Fixture fixture, Category categories, Category mask)
    {
        CategoriesOf(fixture) = categories;
        MaskOf(fixture) = mask;
    }

    /// <summary>A fixture (out of any body) of <paramref name="shape"/>, as the library's own would be of a copy of it.</summary>
    public static Fixture Holding(Shape shape)
    {
        var fixture = NewEmpty();
        SetShape(fixture, shape);
        SetProxies(fixture, new FixtureProxy[shape.ChildCount]);
        return fixture;
    }
}
