namespace Pelnor.Engine.Tests;

public sealed class QueryTests : PhysicsTest
{
    [Fact]
    public void ARaySkipsWhatItStartsInAndWhatItsFilterHides()
    {
        Place(default, new CapsuleCollider());
        var trigger = Place(new(0, 0, 2), new BoxCollider { IsTrigger = true });
        var near = Place(new(0, 0, 4), new SphereCollider());
        var far = Place(new(0, 0, 6), new BoxCollider());
        far.Layer = 9;

        Assert.Same(near, Seen(default));
        Assert.Same(trigger, Seen(new QueryFilter { Triggers = true }));
        Assert.Same(far, Seen(LayerMask.Of(9)));
        Assert.Same(far, Seen(new QueryFilter { Ignore = near.Transform }));
        Assert.Null(Seen(LayerMask.None));
        Assert.False(Physics.Linecast(default, new(0, 0, 3.4f), out _));
        Assert.False(Physics.Linecast(default, default, out _));

        near.Destroy();
        Assert.Same(far, Seen(default));

        static SceneObject? Seen(QueryFilter filter) =>
            Physics.Raycast(default, new(0, 0, 3), out var hit, filter: filter) ? hit.Collider.Object : null;
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(0.4f, false)]
    [InlineData(0, true)]
    [InlineData(0.4f, true)]
    public void ACastSeesAStaticColliderAtOnceWhereItsParentHasPutIt(float radius, bool mesh)
    {
        Collider collider = mesh ? Tiles(1) : new BoxCollider { Center = new(0, -0.5f, 0) };
        var parent = Place(default, new SceneObject("Floor", collider) { LocalPosition = new(0, 1, 0) });
        RunFrames();

        parent.Transform.SetPose(new(20, 0, 0), Quaternion.Euler(-90, 0, 0));
        parent.Transform.LocalScale = new(4, 2, 4);

        Assert.True(Physics.SphereCast(new(21.5f, 0.2f, -10), radius, Vector3.Forward, out var hit, 20));
        Assert.Same(collider, hit.Collider);
        AssertNear(new(21.5f, 0.2f, -2), hit.Point);
        AssertNear(-Vector3.Forward, hit.Normal);
        Assert.Equal(8 - radius, hit.Distance, 0.01f);
    }

    [Fact]
    public void OverlapsListEachColliderOnceByItsTrueShape()
    {
        var floor = Place(default, Tiles(4)).Require<Collider>();
        var ball = Place(new(2, 2, 2), new SphereCollider()).Require<Collider>();
        List<Collider> found = [];

        Assert.True(Physics.OverlapSphere(default, 2, found));
        Assert.Equal([floor], found);

        Physics.OverlapBox(new(0, 2, 0), new(0.2f, 0.2f, 6), Quaternion.Euler(0, 45, 0), found);
        Assert.Equal([ball], found);

        Assert.False(Physics.OverlapBox(new(0, 2, 0), new(0.2f, 0.2f, 6), Quaternion.Euler(0, -45, 0), found));

        ((SphereCollider)ball).Radius = 5;
        Assert.True(Physics.OverlapSphere(new(2, 7, 2), 0.1f, found));
    }
}
