namespace Pelnor.Engine;

/// <summary>The simple shapes. Round ones shade smoothly only if the builder has a crease angle.</summary>
public static class Solids
{
    extension(MeshBuilder builder)
    {
        /// <summary>Each face shows the whole texture.</summary>
        public void Box(Vector3 centre, Vector3 size)
        {
            var (l, h) = (centre - size / 2, centre + size / 2);
            builder.Walls(centre, size);
            builder.Floor(centre with { Y = h.Y }, size.X, size.Z);
            builder.Quad(new(l.X, l.Y, h.Z), l, new(h.X, l.Y, l.Z), new(h.X, l.Y, h.Z));
        }

        /// <summary>The four sides of a box.</summary>
        public void Walls(Vector3 centre, Vector3 size)
        {
            var (l, h) = (centre - size / 2, centre + size / 2);
            ReadOnlySpan<Vector3> feet = [l, l with { X = h.X }, h with { Y = l.Y }, l with { Z = h.Z }];
            for (int i = 0; i < feet.Length; i++)
            {
                var (left, right) = (feet[i], feet[(i + 1) % feet.Length]);
                builder.Quad(left, left with { Y = h.Y }, right with { Y = h.Y }, right);
            }
        }

        /// <summary>A level face seen from above, with the top of the texture towards z.</summary>
        public void Floor(Vector3 centre, float width, float length)
        {
            var (x, z) = (Vector3.Right * width / 2, Vector3.Forward * length / 2);
            builder.Quad(centre - x - z, centre - x + z, centre + x + z, centre + x - z);
        }

        /// <summary>A box with every edge cut off.</summary>
        public void BevelledBox(Vector3 centre, Vector3 size, float bevel)
        {
            var waist = Outlines.RoundedRectangle(size.X, size.Z, bevel);
            var lid = Outlines.RoundedRectangle(size.X - 2 * bevel, size.Z - 2 * bevel, 0);
            float top = size.Y / 2;
            using var _ = builder.At(centre);
            builder.Loft(
            [
                Outlines.Level(lid, -top), Outlines.Level(waist, bevel - top),
                Outlines.Level(waist, top - bevel), Outlines.Level(lid, top),
            ]);
        }

        /// <summary>From one point to another. Another radius at the end makes it a cone.</summary>
        public void Cylinder(Vector3 from, Vector3 to, float radius, int sides = 12, float? endRadius = null)
        {
            using var _ = builder.At(Matrix4x4.Compose(from, Quaternion.LookRotation(to - from), Vector3.One));
            builder.Loft(
            [
                Outlines.Upright(Outlines.Circle(radius, sides), 0),
                Outlines.Upright(Outlines.Circle(endRadius ?? radius, sides), Vector3.Distance(from, to)),
            ]);
        }

        public void Sphere(Vector3 centre, float radius, int sides = 12) =>
            builder.Ellipsoid(centre, new Vector3(radius), sides);

        public void Ellipsoid(Vector3 centre, Vector3 radii, int sides = 12)
        {
            using var _ = builder.At(centre, scale: radii);
            builder.Lathe(Outlines.Arc(Vector2.Zero, 1, -90, 90, Math.Max(2, (sides + 1) / 2)), sides);
        }
    }
}
