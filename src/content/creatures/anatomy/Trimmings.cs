namespace Savannah.Content;

/// <summary>Horns, teeth, manes and wings that species share.</summary>
internal static class Trimmings
{
    extension(Figure figure)
    {
        /// <summary>A pair of horns or tusks, along a path given for the right side of the head.</summary>
        public void Horns(Dye dye, float radius, params Vector3[] path)
        {
            foreach (int side in Figure.BothSides)
                figure.Skin.Horn(
                    dye, radius, Bone.Head, [.. path.Select(at => figure.OnHead(at.X * side, at.Y, at.Z))]);
        }

        /// <summary>One horn on the middle of the head.</summary>
        public void Horn(Dye dye, float radius, params Vector3[] path) =>
            figure.Skin.Horn(dye, radius, Bone.Head, [.. path.Select(at => figure.OnHead(at.X, at.Y, at.Z))]);

        /// <summary>
        /// Rows of teeth between two fractions of the muzzle's length; a negative length is for the jaw.
        /// </summary>
        public void Teeth(int count, float length, float from, float to)
        {
            (Vector3 skull, Vector3 muzzle, _, _, float taper, _) = figure.Plan.Head;
            float girth = MathF.Abs(length) * 0.3f, inset = length > 0 ? 0.92f : 0.7f;
            foreach (int side in Figure.BothSides)
            {
                for (int i = 0; i < count; i++)
                {
                    float t = float.Lerp(to, from, (float)i / count), z = skull.Z + muzzle.Z * t;
                    float x = side * muzzle.X * inset * float.Lerp(1.15f, taper, t), y = figure.MouthLine;
                    Vector3 root = figure.OnHead(x, y + length * 0.3f, z), tip = figure.OnHead(x, y - length, z);
                    figure.Skin.Spike(Dye.Ivory, root, tip, girth, girth, length > 0 ? Bone.Head : Bone.Jaw);
                }
            }
        }

        /// <summary>Three claws on each paw.</summary>
        public void Claws(float length) => figure.Toes((toe, ahead, radius, foot) => figure.Skin.Spike(
            Dye.Horn, toe + ahead * radius * 1.3f + Vector3.Up * radius * 0.45f,
            toe + ahead * (radius * 1.7f + length) + Vector3.Forward * radius * 0.6f, radius * 0.32f, radius * 0.4f,
            foot));

        /// <summary>Three blunt nails on each foot.</summary>
        public void Nails() => figure.Toes((toe, ahead, radius, foot) => figure.Skin.Spike(
            Dye.Horn, toe + ahead * radius * 1.15f + Vector3.Up * radius * 0.03f,
            toe + ahead * radius * 1.18f + Vector3.Up * radius * 0.7f, radius * 0.36f, radius * 0.3f, foot));

        /// <summary>A ridge of hair along the top of the body, highest in its middle.</summary>
        /// <param name="dyeOf">The dye of each lock.</param>
        /// <param name="ragged">0 for a clipped brush, toward 1 for separate locks.</param>
        public void Crest(
            Func<int, Dye> dyeOf, float from, float to, int locks, float height, float width, float ragged)
        {
            Skin skin = figure.Skin;
            int[] last = [];
            for (int i = 0; i <= locks; i++)
            {
                float t = (float)i / locks, along = float.Lerp(from, to, t);
                SkinPoint root = figure.TopAt(along);
                (Vector3 ahead, Vector3 up) = figure.FrameAt(along);
                float rise =
                    height * (0.25f + 0.75f * MathF.Sqrt(MathF.Abs(float.SinPi(t)))) * (i % 2 == 0 ? 1 - ragged : 1);
                Vector3 sunk = up * width * -0.7f, across = Vector3.Right * width;
                Vector3[] corners = [(up - ahead * ragged * 1.2f) * rise, sunk + across, sunk - across];
                int[] ring = [.. corners.Select(offset => skin.Add(root with { Position = root.Position + offset }))];
                if (i == 0)
                    skin.CloseStart(ring, dyeOf(0));
                else
                    skin.Join(last, ring, dyeOf(i));
                last = ring;
            }

            skin.CloseEnd(last, dyeOf(locks));
        }

        public void Crest(float from, float to, int locks, float height, float width, float ragged = 0.55f) =>
            figure.Crest(_ => Dye.Mane, from, to, locks, height, width, ragged);

        /// <summary>A row of thorns along the back, or a row on each side of it.</summary>
        /// <param name="spread">How far from the spine each row stands, in heights.</param>
        public void Spines(
            Dye dye, float from, float to, int count, float height, float spread = 0, float girth = 0.45f)
        {
            for (int i = 0; i < count; i++)
            {
                float t = (i + 0.5f) / count;
                float along = float.Lerp(from, to, t), size = height * (0.5f + 0.5f * float.SinPi(t));
                SkinPoint top = figure.TopAt(along);
                (Vector3 ahead, Vector3 up) = figure.FrameAt(along);
                foreach (int side in spread > 0 ? Figure.BothSides : [0])
                {
                    Vector3 root = top.Position + (Vector3.Right * side * spread - up * (0.15f + spread * 0.3f)) * size;
                    Vector3 tip = root + (up * 1.15f - ahead * 0.4f + Vector3.Right * side * spread * 0.6f) * size;
                    figure.Skin.Tube(
                        dye, Outline.Diamond, ahead, new(root, size * girth * 0.6f, size * girth, top.Binding),
                        new(tip, 0, 0, top.Binding));
                }
            }
        }

        /// <summary>A collar of long locks that sweep back from round the neck or head.</summary>
        /// <param name="size">Half its width and height at its fullest.</param>
        /// <param name="pitch">How steeply its axis rises toward the front.</param>
        public void Ruff(
            Dye dye, Vector3 centre, Vector2 size, float length, float pitch, Binding binding, int locks = 9)
        {
            Skin skin = figure.Skin;
            var turn = Quaternion.Euler(-pitch, 0, 0);
            Vector2[] outline = Outline.Round(locks * 2, pear: -0.12f);
            int[] front = Hoop(_ => (0.6f, 0.3f));
            int[] full = Hoop(i => i % 2 == 0 ? (1, -0.1f) : (0.88f, 0));
            int[] tips = Hoop(
                i => i % 2 == 0 ? (1.06f, -0.75f - 0.35f * Skin.Noise(Math.Min(i, locks * 2 - i))) : (0.84f, -0.35f));
            skin.Join([skin.Add(new SkinPoint(centre - turn * Vector3.Forward * length * 0.3f, binding))], tips, dye);
            skin.Join(tips, full, dye);
            skin.Join(full, front, dye);
            skin.CloseEnd(front, dye);

            int[] Hoop(Func<int, (float Radius, float Ahead)> shape) =>
            [
                .. outline.Select((at, i) => new Vector3(at * size * shape(i).Radius, shape(i).Ahead * length))
                    .Select(offset => skin.Add(new SkinPoint(centre + turn * offset, binding))),
            ];
        }

        /// <summary>Places the joints of a wing, and returns its two bones.</summary>
        public (Bone Arm, Bone Hand) WingJoints(int side, Vector3 root, Vector3 wrist)
        {
            Bone arm = side < 0 ? Bone.LeftWing : Bone.RightWing;
            figure.Skeleton[arm] = root;
            figure.Skeleton[arm + 1] = wrist;
            return (arm, arm + 1);
        }

        /// <summary>A pair of leathery wings: an arm, three fingers, and a scalloped membrane between them.</summary>
        public void BatWings(float span)
        {
            Section chest = figure.Plan.Chest;
            foreach (int side in Figure.BothSides)
            {
                var root =
                    new Vector3(side * chest.Width * 0.5f, chest.Top - chest.Depth * 0.14f, figure.Plan.Length * 0.42f);
                Vector3 elbow = At(0.17f, 0.16f, -0.08f), wrist = At(0.36f, 0.46f, 0.08f);
                (Bone arm, Bone hand) = figure.WingJoints(side, root, wrist);
                Vector3[] fingers = [At(1, 0.5f, -0.22f), At(0.82f, 0.2f, -0.5f), At(0.5f, 0.04f, -0.58f)];
                SkinPoint hub = new(wrist, arm), flank = new(root with { Z = -figure.Plan.Length * 0.3f }, Bone.Spine);
                List<SkinPoint> membrane = [hub];
                foreach (SkinPoint tip in fingers.Select(finger => new SkinPoint(finger, hand)).Append(flank))
                {
                    if (membrane.Count > 1)
                        membrane.Add(SkinPoint.Lerp(SkinPoint.Lerp(membrane[^1], tip, 0.5f), hub, 0.2f));
                    membrane.Add(tip);
                }

                figure.Skin.Sheet(Dye.Accent, [.. membrane, new(root, Bone.Chest), new(elbow, arm)]);
                figure.Skin.Tube(
                    Dye.Fur, Outline.Pentagon, Vector3.Forward, Limb(root, 0.055f), Limb(elbow, 0.036f),
                    Limb(wrist, 0.028f));
                figure.Skin.Horn(Dye.Horn, span * 0.022f, arm, wrist, At(0.36f, 0.56f, 0.16f));
                foreach (Vector3 finger in fingers)
                    figure.Skin.Horn(Dye.Fur, span * 0.022f, hand, wrist, Vector3.Lerp(wrist, finger, 0.55f), finger);

                Vector3 At(float x, float y, float z) => root + new Vector3(x * side, y, z) * span;

                Knot Limb(Vector3 at, float radius) => new(at, radius * span, radius * span, arm);
            }
        }

        /// <summary>
        /// Visits each toe with the ground under its ankle, its direction, and its leg's radius and foot.
        /// </summary>
        private void Toes(Action<Vector3, Vector3, float, Bone> add)
        {
            foreach (
                Bone foot in (Bone[])[Bone.LeftForefoot, Bone.RightForefoot, Bone.LeftHindFoot, Bone.RightHindFoot])
            {
                LegPlan leg = (foot < Bone.LeftThigh ? figure.Plan.Forelegs : figure.Plan.HindLegs)!;
                foreach (float yaw in (float[])[-34, 0, 34])
                    add(figure.Skeleton[foot].Flat, Quaternion.Euler(0, yaw, 0) * Vector3.Forward, leg.Lower, foot);
            }
        }

        /// <summary>The directions along and away from the top of the body.</summary>
        private (Vector3 Ahead, Vector3 Up) FrameAt(float along)
        {
            Vector3 ahead = (figure.TopAt(along + 0.08f).Position - figure.TopAt(along - 0.08f).Position).Normalized;
            return (ahead, Vector3.Cross(ahead, Vector3.Right));
        }
    }
}
