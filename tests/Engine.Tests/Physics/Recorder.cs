namespace NinjaWaves.Engine.Tests.PhysicsTests;

/// <summary>One callback a <see cref="Recorder"/> heard: its kind, the other party's collider object, the physics step.</summary>
internal readonly record struct Heard(string Kind, string Other, int Step, Contact Contact);

/// <summary>Records every trigger and contact callback its object receives.</summary>
internal sealed class Recorder : Component, ITriggerHandler, IContactHandler
{
    public List<Heard> Heard { get; } = [];

    public IEnumerable<Heard> Of(string kind) => Heard.Where(h => h.Kind == kind);

    public string[] Kinds => Heard.Select(h => h.Kind).ToArray();

    public void OnTriggerEnter(Collider other) => Add("TriggerEnter", other);
    public void OnTriggerStay(Collider other) => Add("TriggerStay", other);
    public void OnTriggerExit(Collider other) => Add("TriggerExit", other);
    public void OnContactBegin(Contact contact) => Add("ContactBegin", contact.OtherCollider, contact);
    public void OnContactStay(Contact contact) => Add("ContactStay", contact.OtherCollider, contact);
    public void OnContactEnd(Contact contact) => Add("ContactEnd", contact.OtherCollider, contact);

    void Add(string kind, Collider other, Contact contact = default) =>
        Heard.Add(new Heard(kind, other.Owner.Name, World.GetService<PhysicsWorld>().StepCount, contact));
}
