/*
 * Checks that a handler table reports just the callbacks a component type has a body for, although
 * its interfaces declare more.
 */
namespace NinjaWaves.Engine.Tests.PhysicsTests;

public sealed class HandlerTableTests
{
    /// <summary>
    /// Compiles with one method of each interface because the others have default bodies; those
    /// defaults must not count as implemented.
    /// </summary>
    class EnterAndEnd : Component, ITriggerHandler, IContactHandler
    {
        public void OnTriggerEnter(Collider other) { }
        public void OnContactEnd(Contact contact) { }
    }

    /// <summary>
    /// Declares nothing itself, so its callbacks can only be found by looking at inherited methods.
    /// </summary>
    sealed class Inherits : EnterAndEnd;

    sealed class TriggerOnly : Component, ITriggerHandler
    {
        public void OnTriggerStay(Collider other) { }
    }

    [Theory]
    [InlineData(typeof(EnterAndEnd), "TriggerEnter,ContactEnd")]
    [InlineData(typeof(Inherits), "TriggerEnter,ContactEnd")]
    [InlineData(typeof(TriggerOnly), "TriggerStay")]
    [InlineData(typeof(Recorder), "TriggerEnter,TriggerStay,TriggerExit,ContactBegin,ContactStay,ContactEnd")]
    public void Only_callbacks_a_type_implements_count_as_implemented(Type type, string expected)
    {
        var table = HandlerTable.For(type);
        // The order here fixes the order of the names in the expected strings.
        var kinds = new[]
        {
            PhysicsEventKind.TriggerEnter, PhysicsEventKind.TriggerStay, PhysicsEventKind.TriggerExit,
            PhysicsEventKind.ContactBegin, PhysicsEventKind.ContactStay, PhysicsEventKind.ContactEnd,
        };

        Assert.Equal(expected, string.Join(",", kinds.Where(table.Implements)));
    }
}
