// A stock Socket.IO server for our client to talk to. Usage: node server.mjs 2|4
// Prints its port, and ends when its input does.
import { createServer } from "node:http";

const stock = await import(`server-v${process.argv[2]}`);
const http = createServer();
const io = new (stock.Server ?? stock.default)(http, { path: "/mps01/", pingInterval: 50, pingTimeout: 3000 });

io.on("connection", (socket) => {
  socket.emit("welcome", socket.id);
  socket.conn.on("packet", ({ type }) => (type === "ping" || type === "pong") && socket.emit("beat"));
  socket.on("echo", (...args) => {
    const acknowledge = args.pop();
    socket.emit("echoed", args);
    acknowledge(args);
  });
  socket.on("kick", () => socket.disconnect());
  socket.on("freeze", () => Atomics.wait(new Int32Array(new SharedArrayBuffer(4)), 0, 0, 60_000));
});

http.listen(0, "127.0.0.1", () => console.log(http.address().port));
process.stdin.on("end", () => process.exit()).resume();
