/*
 * Keeps what the physics tests compare after a run: the hooks as words in the order they came, the
 * contacts themselves, and a count of stays, which would swamp the words.
 */
namespace Pelnor.Engine.Tests;

/// <summary>Records the contact and trigger hooks that reach its object.</summary>
internal sealed class Listener : Component
{
    public List<string> Heard { get; } = [];

    public List<Contact> Contacts { get; } = [];

    public int Stays { get; private set; }

    /// <summary>
    /// Runs after the enter is noted, so a callback that removes the object still leaves its
    /// record.
    /// </summary>
    public Action<Collider>? Entered { get; init; }

    protected override void OnContactBegin(Contact contact)
    {
        Heard.Add("begin");
        Contacts.Add(contact);
    }

    protected override void OnContactEnd(SceneObject other) => Heard.Add("end");

    protected override void OnTriggerEnter(Collider other)
    {
        Heard.Add("enter");
        Entered?.Invoke(other);
    }

    protected override void OnTriggerStay(Collider other) => Stays++;

    protected override void OnTriggerExit(Collider other) => Heard.Add("exit");
}
